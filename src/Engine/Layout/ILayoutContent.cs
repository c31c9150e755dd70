namespace Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Where things go in the room that is left over. Start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Across a row or column, fill it (a child with a size of its own is centred); along it, spread out.</summary>
    Stretch,
}

/// <summary>The length that something would like along one axis, and the least that it can do with.</summary>
internal readonly record struct Extent(float Min, float Preferred)
{
    public static implicit operator Extent(float length) => new(length, length);

    public static Extent operator +(Extent a, Extent b) => new(a.Min + b.Min, a.Preferred + b.Preferred);

    public static Extent Larger(Extent a, Extent b) => new(Math.Max(a.Min, b.Min), Math.Max(a.Preferred, b.Preferred));
}

/// <summary>A component that gives its node a natural size. Widths are settled first, and heights follow from them.</summary>
internal interface ILayoutContent
{
    Extent MeasureWidth();

    Extent MeasureHeight(float width);

    /// <summary>Whether this component sizes a child of its node.</summary>
    bool Holds(Node child) => false;

    /// <summary>Fits the children that it holds to the node's rectangle.</summary>
    void Arrange()
    {
    }
}
