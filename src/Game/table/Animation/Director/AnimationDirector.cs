namespace Game.CardGame.Spider;

/// <summary>
/// The table's one door to animation: the flow controller asks it for each, and the game screen hears from it of every start,
/// end and cancel. A subscriber may start or cancel animations while the director is still relaying.
/// </summary>
public partial class AnimationDirector
{
    /// <summary>The table has settled after a move, or a hint has started.</summary>
    public Action? moveCallback;

    /// <summary>The player did something other than a plain move: a refused tap, a drag, a stock deal, the wand.</summary>
    public Action? invalidOperationCallback;

    /// <summary>A hint step shows: its index, the number of steps, and its kind.</summary>
    public Action<int, int, UserSolutionType>? hintStepCallback;
    public Action? hintStopCallback;
    public PlayExternal? playExternalAnimationDelegate;
    public Action<string>? stopExternalAnimationDelegate;
    public Action<string>? animationStartCallback;
    public Action<string>? animationFinishedCallback;
    public Action<string>? animationCancelCallback;

    /// <summary>Asked to show the hint step of that index; false when there is none.</summary>
    public Func<int, bool>? animationHintEndCallback;

    private readonly AnimationController _controller = new();
    private readonly AnimationContextFactory _contextFactory;
    private readonly CanvasAnimationUtils _animationUtils;
    private readonly AnimationCompletionProcessor _completionProcessor = new();
    private readonly CardManager _cardManager;
    private readonly SpiderTableCanvasCtrl _ctrl;
    private readonly DisplayManager _displayManager;
    private bool _cleanedUp;

    public AnimationDirector(CardManager cardManager, SpiderTableCanvasCtrl ctrl, DisplayManager displayManager)
    {
        (_cardManager, _ctrl, _displayManager) = (cardManager, ctrl, displayManager);
        _animationUtils = new CanvasAnimationUtils(ctrl, displayManager, cardManager);
        _contextFactory = new AnimationContextFactory(ctrl, _animationUtils, cardManager);
        _contextFactory.SetCallback(TriggerAnimationStartCallback, TriggerAnimationEndCallback, TriggerAnimationEndCallbackHint);
        EventBus.S.Subscribe<ScreenOrientationChangedEvent>(OnOrientationChanged);
        EventBus.S.Subscribe<MoveCallbackEvent>(TriggerOnMoveCallback);
        EventBus.S.Subscribe<HintStopCallbackEvent>(TriggerOnHintStopCallback);
        EventBus.S.Subscribe<TriggerInvalidOperationCallbackEvent>(TriggerInvalidOperationCallback);
    }

    public AnimationController controller => _controller;

    public AnimationContextFactory contextFactory => _contextFactory;

    public CanvasAnimationUtils animationUtils => _animationUtils;

    public void TriggerAnimationStartCallback(string tag) => animationStartCallback?.Invoke(tag);

    /// <summary>Subscribers see the end before the events that follow from it are published.</summary>
    public void TriggerAnimationEndCallback(string tag)
    {
        if (tag == AnimationTag.Magic)
        {
            BlockForWand(false);
        }

        animationFinishedCallback?.Invoke(tag);
        _completionProcessor.Process(tag);
    }

    public void TriggerOnMoveCallback(MoveCallbackEvent? _ = null) => moveCallback?.Invoke();

    public void TriggerOnHintStopCallback(HintStopCallbackEvent? _ = null) => hintStopCallback?.Invoke();

    public void TriggerInvalidOperationCallback(TriggerInvalidOperationCallbackEvent? _ = null) =>
        invalidOperationCallback?.Invoke();

    /// <summary>Ends the director with its table. Nothing plays afterwards.</summary>
    public void Cleanup()
    {
        _cleanedUp = true;
        _controller.CancelAll();
        DropAnimations();
        animationHintEndCallback = null;
        _animationUtils.Cleanup();
        EventBus.S.Unsubscribe<ScreenOrientationChangedEvent>(OnOrientationChanged);
        EventBus.S.Unsubscribe<MoveCallbackEvent>(TriggerOnMoveCallback);
        EventBus.S.Unsubscribe<HintStopCallbackEvent>(TriggerOnHintStopCallback);
        EventBus.S.Unsubscribe<TriggerInvalidOperationCallbackEvent>(TriggerInvalidOperationCallback);
    }

    private static void ReloadCards() => EventBus.S.Publish(new ReloadCardEvent());

    private static void CheckAfterMove() => EventBus.S.Publish(new CheckAutoCompleteEvent());
}
