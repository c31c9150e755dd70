using Game.Plinth;

namespace Game.CardGame.Spider;

/// <summary>
/// Shares the screen between the bars and the table. The table is scaled as a whole, so that its ten columns fill the width
/// that the bars leave. The sizes of the bars are in canvas units.
/// </summary>
public sealed class TableRoom(SpiderTableCanvasCtrl table) : Component
{
    /// <summary>In portrait, at the top.</summary>
    public const float StatusBarHeight = 130;

    /// <summary>In portrait, below the status bar.</summary>
    public const float FeatureRowHeight = 150;

    /// <summary>In portrait, at the bottom.</summary>
    public const float ControlBarHeight = 170;

    /// <summary>In landscape, at the left and at the right.</summary>
    public const float SidePanelWidth = 170;

    /// <summary>In the table's own units. A window too low for this gets smaller cards, further apart.</summary>
    private static readonly Vector2 LeastTable = new(1480, 1000);

    private Canvas? _canvas;

    // The density that the atlas was last given.
    private float _sharpened = float.NaN;

    /// <summary>What the table leaves free at the edges of the screen.</summary>
    public static Insets Bars(bool isPortrait) =>
        isPortrait ? new Insets(0, StatusBarHeight + FeatureRowHeight, 0, ControlBarHeight) : new Insets(SidePanelWidth, 0);

    protected override Node Build() => new Node().Stretched().With(table);

    protected override void OnCreated()
    {
        _canvas = Node.GetInParents<Canvas>();
        OnRectChanged();
        SharpenCards();
    }

    protected override void OnRectChanged()
    {
        var bars = Bars(Screen.IsPortrait);
        var room = Vector2.Max(Node.Size - bars.Size - new Vector2(Space.S, 0), Vector2.One);
        var scale = MathF.Min(room.X / LeastTable.X, room.Y / LeastTable.Y);
        table.Scaled(scale).Node.AnchoredPosition = new Vector2(bars.Left - bars.Right, bars.Bottom - bars.Top) / 2;
        table.Node.Size = room / scale;
    }

    protected override void LateUpdate() => SharpenCards();

    // Until the cards are sharp for the table's scale, the table or the window may come to rest in any step.
    protected override double DueIn => _canvas is null || Density == _sharpened ? double.PositiveInfinity : 0;

    private float Density => table.Node.LocalScale.X * _canvas!.PixelsPerUnit;

    /// <summary>Has the atlas hold the cards pixel for pixel, as soon as the window has come to rest.</summary>
    private void SharpenCards()
    {
        if (!table.animDisplay && !Screen.IsBeingResized && _canvas is not null)
        {
            DynamicAtlasMgr.S.Density = _sharpened = Density;
        }
    }
}
