namespace Game.CardGame.Spider;

/// <summary>
/// The referee between the player's input, the round and the animations: it asks the round what an input does, has every change
/// animated, and decides what follows each animation.
/// </summary>
public sealed partial class GameFlowController
{
    /// <summary>Seconds of an ordinary slide of the cards to their places.</summary>
    public const float SlideTime = 0.25f;

    private const float LongSlideTime = 0.355f;

    private readonly UserInputMgr m_userInputMgr;
    private readonly GameLogicEventHandler m_gameLogicEventHandler;
    private readonly AnimationDirector m_animationDirector;
    private readonly CardManager m_cardManager;
    private readonly DataBindingManager m_dataBindingManager;
    private readonly DisplayManager m_displayManager;
    private readonly List<Action> _unsubscriptions = [];

    /// <summary>Null before the first round, and again once a won game is folded away.</summary>
    private Round? m_gameRound;

    public GameFlowController(
        UserInputMgr userInputMgr,
        AnimationDirector animationDirector,
        CardManager cardManager,
        DataBindingManager dataBindingManager,
        DisplayManager displayManager,
        GameLogicEventHandler gameLogicEventHandler)
    {
        (m_userInputMgr, m_animationDirector, m_cardManager) = (userInputMgr, animationDirector, cardManager);
        (m_dataBindingManager, m_displayManager, m_gameLogicEventHandler) =
            (dataBindingManager, displayManager, gameLogicEventHandler);
        InitializeStateMachine();
        RegisterAnimationEvents();
        gameLogicEventHandler.RegisterOperations(GetClickStep, GetDragStep, ClickPile, ValidateInput);
    }

    private CanvasAnimationUtils Toolbox => m_animationDirector.animationUtils;

    public void SetGameRound(Round round)
    {
        m_gameRound = round;
        SyncStateWithRound();
    }

    /// <summary>Ends what the old round still holds: a drag, and the blocker of auto-complete.</summary>
    public void LetGo()
    {
        if (m_gameLogicEventHandler.bDragCard)
        {
            m_gameRound = null;
            Pointer.Cancel();
        }

        BlockForAutoComplete(false);
    }

    /// <summary>A first game waits for the skill question, whose closing calls this again.</summary>
    public void ShowGame(bool animated)
    {
        m_displayManager.ShowAllCardsAndPiles();
        if (animated)
        {
            m_displayManager.ForceFold(m_cardManager.RealCardUIs);
            m_cardManager.ForceFoldAllCards();
        }
        else
        {
            Reload();
        }

        if (Data.DataMgr.S.player.userSkillTag != 0)
        {
            UnfoldCards(animated);
        }
        else
        {
            UserSkillQuestionDialog.Show();
        }

        LostProgressNotice.ShowOnce();
    }

    public void UnfoldCards(bool animated)
    {
        m_animationDirector.UnfoldCards(animated);
        StartGame();
    }

    public void Undo()
    {
        if (m_gameRound?.CanUndo_RefreshUndoIcon() == true)
        {
            m_animationDirector.CancelCurrentAnimation();
        }

        if (m_gameRound?.Undo() == true)
        {
            Slide(LongSlideTime, AnimationTag.Undo);
            PublishMoveCallback();
        }
    }

    public void Magic()
    {
        if (m_gameRound is not { } round || m_animationDirector.controller.CheckAnimationPlaying(AnimationTag.Magic))
        {
            return;
        }

        // Whatever ended later would lay the table out again, while the wand's set is in none of its piles.
        SnapToModel();
        m_animationDirector.PlayMagicAnimation(round.CanMagic());
    }

    public void Hint()
    {
        if (m_gameRound is { } round)
        {
            m_animationDirector.PlayHintAnimation(round.HintMoves(), round, 0);
        }
    }

    /// <summary>False when no animation of that tag runs.</summary>
    public bool CancelSpecifiedAnimation(string? tag) => m_animationDirector.CancelSpecifiedAnimation(tag);

    public void Cleanup()
    {
        m_animationDirector.animationFinishedCallback -= OnAnimationFinished;
        m_animationDirector.animationStartCallback -= OnAnimationStarted;
        m_animationDirector.animationHintEndCallback -= PlayHintAnimation;
        m_currentState?.Exit();
        m_currentState = null;
        _unsubscriptions.ForEach(unsubscribe => unsubscribe());
        BlockForAutoComplete(false);
    }

    private static void PublishMoveCallback() => EventBus.S.Publish(new MoveCallbackEvent());

    private void RegisterAnimationEvents()
    {
        m_animationDirector.animationFinishedCallback += OnAnimationFinished;
        m_animationDirector.animationStartCallback += OnAnimationStarted;
        m_animationDirector.animationHintEndCallback += PlayHintAnimation;
        Listen<CollectionFinishEvent>(OnCollectionFinish);
        Listen<MagicCollectEvent>(_ => OnMagicCollect());
        Listen<CheckAutoCompleteEvent>(_ => CheckAutoCompleteAndWin());
        Listen<WinEvent>(_ => OnWinEvent());
        Listen<EndGameEvent>(_ => OnEndGame());
        Listen<DragEndEvent>(OnDragEndEvent);
        Listen<ReloadCardEvent>(_ => Reload());
        Listen<EndGameFoldEvent>(_ => OnEndGameFold());
        Listen<ErrorOperationEvent>(OnErrorOperation);
        Listen<CardRevertEvent>(_ => OnCardRevert());
        Listen<MoveCardsEvent>(_ => OnMoveCards());
        Listen<HandCardsEvent>(OnHandCards);
        Listen<InvalidOperationEvent>(OnInvalidOperation);
        Listen<CardWillDragEvent>(_ => OnCardWillDraged());
    }

    private void Listen<T>(Action<T> handler) where T : IEvent
    {
        EventBus.S.Subscribe(handler);
        _unsubscriptions.Add(() => EventBus.S.Unsubscribe(handler));
    }

    /// <summary>Goes on to the next step of a hint; false after the last.</summary>
    private bool PlayHintAnimation(int index)
    {
        if (m_gameRound?.HintMoves() is not { } steps || index >= steps.Count)
        {
            return false;
        }

        m_animationDirector.PlayHintAnimation(steps, m_gameRound, index);
        return true;
    }

    private void Reload() => Reload(m_gameLogicEventHandler.dragPile);

    private void Reload(Pile? sparedPile)
    {
        if (m_gameRound is not null)
        {
            m_dataBindingManager.RefreshBindings(m_cardManager.RealCardUIs, sparedPile, m_gameRound.status);
        }
    }

    private void Slide(float duration = SlideTime, string? tag = null) =>
        m_animationDirector.DoRealCardUIStatusChangedAnimation(duration, tag);

    /// <summary>Stops what runs, and puts every widget in its place at once.</summary>
    private void SnapToModel()
    {
        m_animationDirector.CancelCurrentAnimation();
        if (m_animationDirector.controller.IsIdle)
        {
            // The flips of a cancelled deal outlive it, and would end by pulling their cards back into the columns.
            Array.ForEach(m_cardManager.RealCardUIs, card => card.Node.KillTweens());
        }

        m_animationDirector.DoRealCardUIStatusChangedAnimation(SlideTime, isDrag: true);
    }
}
