namespace Engine.UI;

/// <summary>Between a node's own space and screen points, through the canvas that it lies on.</summary>
public static class ScreenSpace
{
    /// <summary>The upright box around the node's rectangle in screen pixels; empty when it lies on no canvas.</summary>
    public static Rect ScreenRect(this Node node)
    {
        var world = node.WorldRect;
        return node.GetInParents<Canvas>() is { } canvas
            ? Rect.Between(canvas.WorldToScreen(world.Min.WithZ()), canvas.WorldToScreen(world.Max.WithZ()))
            : default;
    }

    /// <summary>The point of the node's plane that lies under a screen point; not a number when the node is seen edge on.</summary>
    public static Vector2 ScreenToLocal(this Node node, Vector2 point)
    {
        Matrix3x2.Invert(node.Flattened(), out var inverse);
        return Vector2.Transform(node.GetInParents<Canvas>()?.ScreenToWorld(point).XY() ?? point, inverse);
    }

    /// <summary>The node's way into the world as seen from the front, without depth.</summary>
    internal static Matrix3x2 Flattened(this Node node)
    {
        ref readonly var m = ref node.WorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }
}
