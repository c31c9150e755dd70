/*
 * Looks up the tag of an ended animation in a table of handlers and runs the one it finds. A null
 * or empty tag is skipped silently. A tag without an entry only logs a warning, so a new tag needs
 * an entry here before its end can publish anything.
 */
namespace Game.CardGame.Spider;

/// <summary>Drives the game on after each animation: turns its tag into the next events on the bus.</summary>
public class AnimationCompletionProcessor
{
    /// <summary>
    /// The values are actions, not ready events, so each completion publishes a new event object.
    /// </summary>
    private readonly Dictionary<string, Action> _handlers = new()
    {
        [AnimationTag.UserOperationSucceed] = Publish<CheckAutoCompleteEvent>,
        [AnimationTag.UserOperationWrong] = Publish<MoveCallbackEvent>,
        [AnimationTag.Shuffle] = Publish<ReloadCardEvent>,
        [AnimationTag.Undo] = Publish<ReloadCardEvent>,
        [AnimationTag.Hint] = Publish<HintStopCallbackEvent>,
        [AnimationTag.Hand] = PublishAndSettle<ReloadCardEvent>,
        [AnimationTag.Win] = Publish<WinEvent>,
        [AnimationTag.Win3D] = Publish<WinEvent>,
        [AnimationTag.EndWin] = PublishAndSettle<EndGameEvent>,
        [AnimationTag.EndGameFold] = Publish<EndGameFoldEvent>,
        [AnimationTag.DealCards] = PublishAndSettle<ReloadCardEvent>,
        [AnimationTag.Collection] = () => EventBus.S.Publish(new CollectionFinishEvent(new(IsCompleted: true))),
        [AnimationTag.Magic] = Publish<MagicCollectEvent>,
    };

    public void Process(string? tag)
    {
        if (string.IsNullOrEmpty(tag))
        {
            return;
        }

        if (_handlers.TryGetValue(tag, out var handler))
        {
            handler();
        }
        else
        {
            DebugUtil.Warning($"AnimationCompletionProcessor: Unknown tag '{tag}'");
        }
    }

    private static void Publish<T>() where T : GameEvent, new() => EventBus.S.Publish(new T());

    /// <summary>
    /// The order is fixed: for Hand, ReloadCardEvent is published first and MoveCallbackEvent
    /// second.
    /// </summary>
    private static void PublishAndSettle<T>() where T : GameEvent, new()
    {
        Publish<T>();
        Publish<MoveCallbackEvent>();
    }
}
