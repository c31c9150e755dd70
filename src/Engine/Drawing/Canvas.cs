namespace Engine.UI;

/// <summary>A top-level node that covers the screen and sets the size of a canvas unit. Only what lies below one is drawn.</summary>
public sealed class Canvas : Sorting
{
    public const float UnitsPerWorldUnit = 100;

    /// <summary>The size that screens are designed for, in portrait.</summary>
    public static readonly Vector2 DesignSize = new(1080, 1920);

    /// <summary>The size in canvas units that the screen stands for; by default the design size, turned with the screen.</summary>
    public Vector2? Reference
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    }

    /// <summary>0 matches the reference's width and 1 its height; by default whichever shows all of the reference.</summary>
    public float? Match
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    public Vector2 WorldToScreen(Vector3 world) => world.XY() * UnitsPerWorldUnit * PixelsPerUnit + Screen.Size / 2;

    public Vector3 ScreenToWorld(Vector2 point) => ((point - Screen.Size / 2) / (UnitsPerWorldUnit * PixelsPerUnit)).WithZ();

    internal void Fit()
    {
        var reference = Reference ?? (Screen.IsPortrait ? DesignSize : new Vector2(DesignSize.Y, DesignSize.X));
        var ratio = Screen.Size / reference;
        PixelsPerUnit = Match is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : MathF.Min(ratio.X, ratio.Y);
        if (AttachedNode is { } node)
        {
            node.LocalScale = Vector3.One / UnitsPerWorldUnit;
            node.SizeDelta = Screen.Size / PixelsPerUnit;
        }
    }

    protected override void OnCreated() => Fit();
}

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
