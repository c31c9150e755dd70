/*
 * Fills one context for each kind of animation from the table's widgets, the animation utilities
 * and the card manager. SetCallback has to come first, because a context copies the relays that
 * are set when it is created, and a later change does not reach it. Wired does this copying for
 * tagged contexts, while the card hint is filled by hand because its completion also takes an
 * index. The finished contexts go to the Play methods on the AnimationController.
 */
namespace Game.CardGame.Spider;

/// <summary>Gathers the widgets and places that each animation needs, and wires the director's relays into its context.</summary>
public class AnimationContextFactory(SpiderTableCanvasCtrl ctrl, CanvasAnimationUtils animationUtils, CardManager cardManager)
{
    /// <summary>
    /// Gets the tag once an animation is running. One with nothing to animate completes without
    /// calling it.
    /// </summary>
    public Action<string>? OnStartCallback;
    public Action<string>? OnCompleteCallback;
    /// <summary>
    /// Used for card hints alone; the other hints report through OnCompleteCallback.
    /// </summary>
    public Action<string, int>? OnCompleteCallbackHint;

    private readonly SpiderTableCanvasCtrl _ctrl = ctrl;
    private readonly CanvasAnimationUtils _animationUtils = animationUtils;
    private readonly CardManager _cardManager = cardManager;

    /// <summary>
    /// Replaces all three relays at once, so a null argument clears that relay instead of keeping
    /// the earlier one.
    /// </summary>
    public void SetCallback(Action<string>? onStart, Action<string>? onComplete, Action<string, int>? onHintComplete) =>
        (OnStartCallback, OnCompleteCallback, OnCompleteCallbackHint) = (onStart, onComplete, onHintComplete);

    public CollectionContext CreateCollection(
        List<CardUI> cards, List<SpiderCollectionPile?> piles, float duration, bool isMagic) =>
        Wired(new CollectionContext
        {
            Cards = cards,
            AnimationPile = _ctrl.animationPile,
            CollectionPiles = piles,
            Duration = duration,
            IsMagic = isMagic,
        });

    /// <summary>
    /// Takes no durations: the timing is settled when the context is played.
    /// </summary>
    public MagicAndCollectionContext CreateMagicAndCollection(
        List<CardUI> cards, List<SpiderTableauPile?> columns, List<SpiderCollectionPile?> piles) =>
        Wired(new MagicAndCollectionContext
        {
            MagicCards = cards,
            PileAnimation = _ctrl.animationPile,
            PileTableau = columns,
            PileCollection = piles,
        });

    public Win2DContext CreateWin2D(Clip? clip) => Wired(new Win2DContext
    {
        AnimationClip = clip,
        Display = _ctrl.animDisplay,
        ShowSound = true,
        Animator = _ctrl.Node.Get<ClipPlayer>(),
        RootAnim2D = _ctrl.rootAnim2D,
        Scale = GameDefines.S.kWinAnimScale,
    });

    /// <summary>
    /// Throws when the table has no 3D stage, so the failure comes here, before any token exists.
    /// </summary>
    public Win3DContext CreateWin3D(AnimationTheme theme) => Wired(new Win3DContext
    {
        CardUIs = _ctrl.animationPile.cardUIs,
        AnimationInfo = theme,
        FbxObj = theme.fbx,
        AnimationPile = _ctrl.animationPile,
        TargetPosition = _ctrl.dealCardsPile.pileBaseUI.Position,
        Display = _ctrl.animDisplay,
        Ani3DTestMono = _ctrl.ani3DTestMono ?? throw new InvalidOperationException("The table has no 3D stage."),
        ImgWinAnim3D = _ctrl.imgWinAnim3D,
    });

    /// <summary>The cards land standing on the bottom edge of the first column.</summary>
    public WinFallContext CreateWinFall()
    {
        // In display mode the fall is silent: Display true gives PlaySound false.
        var context = Wired(new WinFallContext { CardUIs = _ctrl.animationPile.cardUIs, PlaySound = !_ctrl.animDisplay });
        // Without cards there is nothing to measure with, and the target keeps its default value.
        if (context.CardUIs is [{ Node: var probe }, ..])
        {
            // Placing the card by its world position changes its anchored one, so that is saved
            // first.
            var home = probe.AnchoredPosition;
            // The first card serves as a converter: it is put at the world point, and its anchored
            // position is read back in the coordinates of its own parent.
            probe.Position = _ctrl.tableauPiles[0].GetBottomCenterWorldPosition();
            // Half the card's height is added so that the lower edge, not the centre, meets the
            // column's edge. With the edge at y = -300 and a card 120 high, the target is y =
            // -240.
            context.TargetAnchorPosition = (probe.AnchoredPosition + new Vector2(0, probe.Size.Y / 2)).WithZ();
            // Puts the card back, so that measuring leaves no trace and the fall starts from where
            // the card was.
            probe.AnchoredPosition = home;
        }

        return context;
    }

    /// <summary>
    /// The wrapper makes PlayDelegate non-null even when play is null; it then returns false.
    /// </summary>
    public ExternalAnimationContext CreateExternal(string tag, object?[] otherInfo, PlayExternal? play, Action<string>? stop) =>
        Wired(new ExternalAnimationContext
        {
            Tag = tag,
            OtherInfo = otherInfo,
            PlayDelegate = (name, finished, info) => play?.Invoke(name, finished, info) ?? false,
            StopDelegate = stop,
        });

    public DealCardsContext CreateDealCards(float duration, float delay) => Wired(new DealCardsContext
    {
        Cards = _animationUtils.GetDealCards(),
        TargetStatusList = _cardManager.RealCardUIStatus,
        TransContainer = _ctrl.transContainer,
        Duration = duration,
        Delay = delay,
    });

    public UserOperationWrongContext CreateUserOperationWrong(List<CardUI>? cards, float duration) =>
        Wired(new UserOperationWrongContext { Cards = cards, Duration = duration });

    public EmptyPileHintContext CreateEmptyPileHint(Round round, float duration) =>
        Wired(new EmptyPileHintContext { Piles = _animationUtils.GetAllEmptyPiles(round), AnimationDuration = duration });

    public HandPileHintContext CreateHandPileHint(Round round, bool fadeIn, bool fadeOut, float duration) =>
        Wired(new HandPileHintContext
        {
            HandPile = _animationUtils.GetActiveHandPile(round),
            TableFadeIn = fadeIn,
            TableFadeOut = fadeOut,
            AnimationDuration = duration,
        });

    /// <summary>
    /// Copies the list of used copies, so that this hint keeps its own cards when the manager's
    /// list changes for a later one. The starts must be in the same order as that list. Setting the
    /// callbacks by hand is needed because this context is not a TaggedContext.
    /// </summary>
    public CardHintContext CreateCardHint(
        List<CardUI.CardUIStatus> starts, bool fadeIn, bool fadeOut, int index, float duration) => new()
        {
            FakeCards = [.. _cardManager.UsedFakeCardUIs],
            FromStatusList = starts,
            TransContainer = _ctrl.transContainer,
            TableFadeIn = fadeIn,
            TableFadeOut = fadeOut,
            Index = index,
            AnimationDuration = duration,
            OnStart = OnStartCallback,
            OnComplete = OnCompleteCallbackHint,
        };

    /// <remarks>The gathering after a win flies inside the folded stack, so that the cards fade with it on their way.</remarks>
    public TableCardsStatusChangedContext CreateTableCardsStatusChanged(string tag, float duration) =>
        Wired(new TableCardsStatusChangedContext
        {
            Cards = _animationUtils.GetAllRealStatusChangedCards(),
            FromStatusList = _cardManager.RealCardUIStatus,
            Parent = tag == AnimationTag.EndWin ? _ctrl.dealCardsPile.Container : _ctrl.transContainer,
            Tag = tag,
            Duration = duration,
        });

    /// <summary>
    /// Dealt and tableau cards are kept apart, but both share the one list of statuses.
    /// </summary>
    public AnimationHandContext CreateHand(List<CardUI> dealt, List<CardUI> tableau, float duration, float delay) =>
        Wired(new AnimationHandContext
        {
            TargetCards = dealt,
            TableauCards = tableau,
            FromStatusList = _cardManager.RealCardUIStatus,
            TransContainer = _ctrl.transContainer,
            AnimationDuration = duration,
            AnimationDelay = delay,
        });

    /// <summary>
    /// The constraint keeps out CardHintContext, whose completion has another signature. Returning
    /// the same object lets the call wrap an object initialiser.
    /// </summary>
    private T Wired<T>(T context) where T : TaggedContext
    {
        (context.OnStart, context.OnComplete) = (OnStartCallback, OnCompleteCallback);
        return context;
    }
}
