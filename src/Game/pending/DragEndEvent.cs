namespace Game.CardGame.Spider;

// TODO: replace by the table's events.
public class DragEndContext
{
    public UserStep? step;
}

public class DragEndEvent(DragEndContext context) : GameEvent
{
    public DragEndContext Context { get; } = context;
}
