namespace Game.Framework;

/// <summary>Turns a canvas's portrait reference size with the screen, and keeps all of it in view.</summary>
public sealed class OrientatableCanvas : Component
{
    private Vector2 _defaultReference;

    protected override void OnCreated()
    {
        _defaultReference = Node.Require<Canvas>().Reference ?? Canvas.DesignSize;
        AdaptMgr.S.onCanvasOrientationChanged += Apply;
        Apply(AdaptMgr.S.isPortrait);
    }

    protected override void OnDestroyed() => AdaptMgr.Existing?.onCanvasOrientationChanged -= Apply;

    private void Apply(bool isPortrait)
    {
        var canvas = Node.Require<Canvas>();
        canvas.Reference = isPortrait ? _defaultReference : new Vector2(_defaultReference.Y, _defaultReference.X);
        ScaleCanvas.ShowAllOfReference(canvas);
    }
}

/// <summary>Chooses once, at creation, the axis on which a canvas matches its reference size.</summary>
public sealed class ScaleCanvas : Component
{
    /// <summary>The canvas that was scaled last.</summary>
    public static Canvas? currentCanvas { get; private set; }

    internal static void ShowAllOfReference(Canvas canvas)
    {
        if (canvas.Reference is { } reference)
            canvas.Match = Screen.Size.X / Screen.Size.Y > reference.X / reference.Y ? 1 : 0;
    }

    protected override void OnCreated() => ShowAllOfReference(currentCanvas = Node.Require<Canvas>());
}
