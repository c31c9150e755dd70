/*
 * Runs the table through its life: the constructor makes the surface and the card manager,
 * OnCreated adds the director and the live table's cards, and OnStarted adds the layout, the input
 * and the game flow, then binds a round that was set earlier. A preview skips StartLiveTable, so
 * its input and flow fields stay null and calls to them use null checks. While the table runs,
 * OnRearranged marks moved piles and LateUpdate answers with a reload once the animations rest.
 * OnDestroyed takes everything down.
 */
namespace Game.CardGame.Spider;

// Building the table's managers, wiring them together, and taking them down.
public sealed partial class SpiderTableCanvas
{
    private const float AtlasAfterSeconds = 0.5f;

    private readonly SpiderTableCanvasCtrl m_ctrl;
    private readonly CardManager m_cardMgr;
    private readonly DisplayManager m_displayMgr = new();
    private readonly DataBindingManager m_dataBindingMgr = new();
    /// <summary>
    /// Null until OnCreated, because the director is built there.
    /// </summary>
    private AnimationDirector m_animationDirector = null!;
    /// <summary>
    /// Also tells BindRound whether the table has started, since it is null until OnStarted.
    /// </summary>
    private LayoutManager? m_layoutManager;

    // Only the live table has these.
    private TableThemeMgr? m_themeMgr;
    private UserInputMgr? m_userInputMgr;
    private GameLogicEventHandler? m_gameLogicHandler;
    private UIEventHandler? m_uiEventHandler;
    private GameFlowController? m_gameFlowController;

    /// <summary>The piles have moved under a running animation, which will leave its cards where they used to belong.</summary>
    private bool _placesAreStale;

    /// <param name="isPreview">
    /// The table of the win animations' preview: no background, no input, and no cards until asked.
    /// </param>
    public SpiderTableCanvas(bool isPreview = false)
    {
        m_ctrl = new SpiderTableCanvasCtrl(isPreview);
        m_cardMgr = new CardManager(m_ctrl);
    }

    protected override Node Build() => m_ctrl.BuildScreen();

    protected override void OnCreated()
    {
        m_animationDirector = new AnimationDirector(m_cardMgr, m_ctrl, m_displayMgr);
        if (!m_ctrl.animDisplay)
        {
            m_cardMgr.InitializeCards();
        }
    }

    protected override void OnStarted()
    {
        // From here on BindRound no longer returns early for want of a layout manager.
        m_layoutManager = new LayoutManager();
        m_layoutManager.RefreshHandMode();
        if (m_ctrl.animDisplay)
        {
            m_layoutManager.UnRegisterEvents();
        }
        else
        {
            StartLiveTable();
        }

        // m_ctrl subscribes to this event and answers by laying out the rows of the player's hand
        // and hiding the hint frame.
        EventBus.S.Publish(new ScreenOrientationChangedEvent());
        m_ctrl.ani3DTestMono?.Init3DAniEvn();
        EventSystem.S.Send(DatasChangedMessage.RefreshTheme, ThemeItem.ItemType.AllThemes);
        BindRound();
        StartRoutine(DrawWinAtlasAtRest());
    }

    /// <summary>The 3D wins' atlas is drawn once the first deal has settled, which the table's first frame need not wait for.</summary>
    private IEnumerable<Wait> DrawWinAtlasAtRest()
    {
        yield return Wait.Seconds(AtlasAfterSeconds);
        // The wait for idle follows the fixed delay because an opening deal may last longer than
        // half a second.
        yield return Wait.Until(() => m_animationDirector.controller.IsIdle);
        m_ctrl.ani3DTestMono?.DrawAtlasAhead();
    }

    /// <summary>
    /// Zero while a reload is owed, and infinity when LateUpdate has nothing to do.
    /// </summary>
    protected override double DueIn => _placesAreStale ? 0 : double.PositiveInfinity;

    protected override void LateUpdate()
    {
        if (_placesAreStale && m_animationDirector.controller.IsIdle)
        {
            // Cleared before publishing, so that a rearrangement caused by the reload can set the
            // mark again.
            _placesAreStale = false;
            EventBus.S.Publish(new ReloadCardEvent());
        }
    }

    protected override void OnDestroyed()
    {
        m_gameFlowController?.Cleanup();
        m_gameFlowController = null;
        m_animationDirector.Cleanup();
        // Reads the card widgets through m_cardMgr, so it comes before that manager's Cleanup.
        UnregisterInputEvents();
        m_uiEventHandler?.UnregisterEvents();
        m_cardMgr.Cleanup();
        m_themeMgr?.Dispose();
        m_layoutManager?.Dispose();
        EventBus.S.Unsubscribe<CardPileLayoutChangedEvent>(OnCardSizeChanged);
    }

    private static void OnAnimationCompleteHandler() => EventSystem.S.Send(DatasChangedMessage.RefreshStarBoxProgress);

    private void StartLiveTable()
    {
        m_themeMgr = new TableThemeMgr();
        m_userInputMgr = new UserInputMgr();
        m_uiEventHandler = new UIEventHandler(m_cardMgr, m_ctrl);
        m_uiEventHandler.RegisterEvents();
        // The flow controller takes this handler in its constructor, so input is registered first.
        m_gameLogicHandler = RegisterInputEvents(m_userInputMgr);
        m_gameFlowController = new GameFlowController(
            m_userInputMgr, m_animationDirector, m_cardMgr, m_dataBindingMgr, m_displayMgr, m_gameLogicHandler);
        m_gameFlowController.OnAnimationComplete += OnAnimationCompleteHandler;
        m_ctrl.Rearranged += OnRearranged;
        EventBus.S.Subscribe<CardPileLayoutChangedEvent>(OnCardSizeChanged);
    }

    private GameLogicEventHandler RegisterInputEvents(UserInputMgr input)
    {
        var router = new GameLogicEventHandler(m_animationDirector.animationUtils);
        router.RegisterEvents();
        input.RegisterCardEvents(realCardUIs);
        foreach (var (index, stock) in m_ctrl.handPiles.Index())
        {
            input.RegisterPileEvents(stock, index, SpiderRegion.Type.Hand);
        }

        return router;
    }

    private void UnregisterInputEvents()
    {
        m_userInputMgr?.UnregisterCardEvents(realCardUIs);
        m_userInputMgr?.UnregisterPileEvents(m_ctrl.handPiles);
        m_gameLogicHandler?.UnregisterEvents();
    }

    /// <summary>A round that is given before the start is bound then.</summary>
    private void BindRound()
    {
        if (m_layoutManager is null || m_gameRound is null)
        {
            return;
        }

        // The old round's flow and animations are let go before the new data is bound, or they
        // would go on acting on widgets that now show other cards.
        m_gameFlowController?.LetGo();
        m_animationDirector.DropAnimations();
        _placesAreStale = false;
        HideAutoHint();
        // A card without a widget gives null, which is not false, and so counts as opaque.
        m_gameRound.IsCardOpaque = card => realCardUIs.ElementAtOrDefault(card.cardID)?.IsOpaque != false;
        m_dataBindingMgr.BindGameData(m_gameRound, realCardUIs);
        m_layoutManager.RefreshHandMode();
        m_gameFlowController?.SetGameRound(m_gameRound);
    }

    private void OnCardSizeChanged(CardPileLayoutChangedEvent _) => OnRearranged();

    private void OnRearranged()
    {
        // Or-ing keeps an earlier mark until LateUpdate has served it. With no animation running
        // nothing is marked, as no card is on its way to an old place.
        _placesAreStale |= !m_animationDirector.controller.IsIdle;
        HideAutoHint();
    }
}
