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
        HitTest.Changed();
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
