namespace Game.CardGame;

/// <summary>Lines its node's children up from its centre, when asked to.</summary>
public sealed class AutomaticLayout : Component
{
    public enum Direction { Right, Left, Down, Up }

    public float m_offset = 50;
    public Direction m_type = Direction.Left;

    public void SetLayout()
    {
        var step = m_offset * m_type switch
        {
            Direction.Right => Vector2.UnitX,
            Direction.Left => -Vector2.UnitX,
            Direction.Down => -Vector2.UnitY,
            _ => Vector2.UnitY,
        };
        foreach (var (i, child) in Node.Children.Index())
        {
            child.At(Anchor.Center, i * step.X, i * step.Y);
        }
    }
}

/// <summary>Where a group of piles lies for one hand and orientation.</summary>
public sealed record HandModeCell(Node container, IReadOnlyList<IElement> elements);
