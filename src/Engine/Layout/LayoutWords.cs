namespace Engine.UI;

/// <summary>The words with which a template tells a row or column how to treat a child.</summary>
public static class LayoutWords
{
    /// <summary>Gives the element a width, and leaves its height to layout.</summary>
    public static T Wide<T>(this T element, float width) where T : IElement
    {
        element.Node.SizeDelta = element.Node.SizeDelta with { X = width };
        element.Node.GivenSize = element.Node.GivenSize with { X = width };
        return element;
    }

    /// <summary>Gives the element a height, and leaves its width to layout.</summary>
    public static T Tall<T>(this T element, float height) where T : IElement
    {
        element.Node.SizeDelta = element.Node.SizeDelta with { Y = height };
        element.Node.GivenSize = element.Node.GivenSize with { Y = height };
        return element;
    }

    /// <summary>Lets the element take a share of the spare room of its row or column.</summary>
    public static T Growing<T>(this T element, float share = 1) where T : IElement
    {
        element.Node.Grow = share;
        return element;
    }

    public static T Aligned<T>(this T element, Align align) where T : IElement
    {
        element.Node.AlignSelf = align;
        return element;
    }

    public static T AtLeast<T>(this T element, float width = 0, float height = 0) where T : IElement
    {
        element.Node.MinSize = new Vector2(width, height);
        return element;
    }

    public static T AtMost<T>(this T element, float width = float.PositiveInfinity, float height = float.PositiveInfinity)
        where T : IElement
    {
        element.Node.MaxSize = new Vector2(width, height);
        return element;
    }
}
