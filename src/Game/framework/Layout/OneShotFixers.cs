namespace Game.Framework;

/// <summary>Scales a node once, at its start, to fill or fit its parent.</summary>
public sealed class ContentMode : Component
{
    public EnumContentMode contentMode;

    public enum EnumContentMode
    {
        None,
        ScaleToFill,
        ScaleAspectFit,
        ScaleAspectFill,
    }

    protected override void OnStarted()
    {
        var ratio = (Node.Parent?.Size ?? Node.Size) / Node.Size;
        Node.LocalScale = contentMode switch
        {
            EnumContentMode.ScaleToFill => ratio.WithZ(1),
            EnumContentMode.ScaleAspectFit => new Vector2(Math.Min(ratio.X, ratio.Y)).WithZ(1),
            EnumContentMode.ScaleAspectFill => new Vector2(Math.Max(ratio.X, ratio.Y)).WithZ(1),
            _ => Node.LocalScale,
        };
    }
}

/// <summary>Places a node once, at its start, at an x that was chosen for a canvas of the standard width.</summary>
public sealed class PercentScreenX : Component
{
    private const float StandardWidth = 1920;

    public float standadX;

    protected override void OnStarted() =>
        Node.AnchoredPosition = Node.AnchoredPosition with { X = standadX / StandardWidth * Utils.GetCanvasSize().X };
}

/// <summary>Enlarges a background once, at its start, so that it covers the canvas.</summary>
public sealed class ScaleBg : Component
{
    private const float Tolerance = 1e-6f;

    protected override void OnStarted()
    {
        if (Utils.MainCanvas is not { } canvas)
            return;

        var ratio = canvas.SizeDelta / Node.SizeDelta;
        float smaller = Math.Min(ratio.X, ratio.Y);
        Node.SizeDelta *= smaller < 1 - Tolerance ? 1 / smaller : Math.Max(ratio.X, ratio.Y);
    }
}
