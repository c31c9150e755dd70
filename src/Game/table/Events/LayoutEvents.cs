namespace Game.CardGame;

/// <summary>The card size setting has changed.</summary>
public class CardPileLayoutChangedEvent : GameEvent;

/// <summary>
/// The screen has turned. Handlers ask the adaptation manager: the event sent at the table's start has no flag.
/// </summary>
public class ScreenOrientationChangedEvent : GameEvent
{
    public bool isPortrait;
}

/// <summary>The piles are to be arranged for a hand.</summary>
public class HandModeChangedEvent : GameEvent
{
    public Setting.Hand handMode;
    public bool isPortrait;
}
