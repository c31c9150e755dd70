using Game.CardGame.Spider;

namespace Game.CardGame;

/// <summary>Asks for the after-move check: further collections, the win, the next automatic step, or a fresh layout.</summary>
public class CheckAutoCompleteEvent : GameEvent;

/// <summary>The table has settled after a change.</summary>
public class MoveCallbackEvent : GameEvent;

/// <summary>Asks that every card widget be put at its model place, within the publication.</summary>
public class ReloadCardEvent : GameEvent;

/// <summary>The hint sequence has ended.</summary>
public class HintStopCallbackEvent : GameEvent;

/// <summary>The wand's effect has finished, and its set is to be collected.</summary>
public class MagicCollectEvent : GameEvent;

/// <summary>The win animation has finished.</summary>
public class WinEvent : GameEvent;

/// <summary>The gathering of the cards after the win has finished.</summary>
public class EndGameEvent : GameEvent;

/// <summary>The fold at the end of a game has finished.</summary>
public class EndGameFoldEvent : GameEvent;

/// <param name="IsCompleted">False when the animation was cancelled.</param>
public record CollectionFinishContext(bool IsCompleted);

/// <summary>A collection animation is over.</summary>
public class CollectionFinishEvent(CollectionFinishContext context) : GameEvent
{
    public CollectionFinishContext Context => context;
}

public record DragEndContext(UserStep? step);

/// <summary>A run was dropped on a target; the step has yet to be applied.</summary>
public class DragEndEvent(DragEndContext context) : GameEvent
{
    public DragEndContext Context => context;
}
