using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// The words that templates are written in. Each returns its element, so that they chain. Those that pin or stretch an element
/// also take it out of its parent's row, column or grid.
/// </summary>
public static class Elements
{
    /// <summary>The one way to ask whether an object is still there: false for null and for a destroyed one.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IElement? element) => element is { IsDestroyed: false };

    public static T Named<T>(this T element, string name) where T : IElement
    {
        element.Node.Name = name;
        return element;
    }

    /// <summary>Appends children; null entries are passed over, so that a template can hold conditions.</summary>
    public static T With<T>(this T element, params IEnumerable<IElement?> children) where T : IElement
    {
        foreach (var child in children)
        {
            child?.Node.SetParent(element.Node);
        }

        return element;
    }

    /// <summary>Adds a component to the element's node.</summary>
    public static T Having<T>(this T element, Component component) where T : IElement
    {
        element.Node.Add(component);
        return element;
    }

    public static T Sized<T>(this T element, float width, float height) where T : IElement
    {
        element.Node.GivenSize = element.Node.SizeDelta = new Vector2(width, height);
        return element;
    }

    public static T Sized<T>(this T element, float side) where T : IElement => element.Sized(side, side);

    /// <summary>Pins the element's <paramref name="anchor"/> point to the same point of its parent, shifted by x and y.</summary>
    public static T At<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : IElement
    {
        var node = element.Node;
        node.IgnoresLayout = true;
        node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
        node.AnchoredPosition = new Vector2(x, y);
        return element;
    }

    /// <summary>Makes the element cover its parent, less the insets.</summary>
    public static T Stretched<T>(this T element, Insets insets = default) where T : IElement =>
        element.Spanning(Anchor.BottomLeft, Anchor.TopRight, insets);

    /// <summary>Makes the element cover the part of its parent between two anchors, less the insets.</summary>
    public static T Spanning<T>(this T element, Vector2 min, Vector2 max, Insets insets = default) where T : IElement
    {
        var node = element.Node;
        node.IgnoresLayout = true;
        (node.AnchorMin, node.AnchorMax) = (min, max);
        node.OffsetMin = new Vector2(insets.Left, insets.Bottom);
        node.OffsetMax = new Vector2(-insets.Right, -insets.Top);
        return element;
    }

    public static T Scaled<T>(this T element, float scale) where T : IElement
    {
        element.Node.LocalScale = new Vector3(scale, scale, 1);
        return element;
    }

    /// <summary>Turns the element counter-clockwise.</summary>
    public static T Turned<T>(this T element, float degrees) where T : IElement
    {
        element.Node.LocalAngles = new Vector3(0, 0, degrees);
        return element;
    }

    public static T Hidden<T>(this T element) where T : IElement
    {
        element.Node.Active = false;
        return element;
    }
}
