using Game.CardGame.Spider;

namespace Game.Ani3D;

public partial class Ani3DTestMono
{
    /// <summary>From here both fields of view span the canvas's design height, so a model's units are canvas units.</summary>
    private const float CameraDistance = 5160;

    /// <summary>Leaves a clear margin in each cell, so that no card shows a sliver of its neighbour.</summary>
    private const float CellFill = 0.97f;

    public readonly Node modelTrans = new("Model");
    public readonly Node rotationAnimEndPoint = new("RotationEndPoint");
    public readonly Camera modelCamera;
    public readonly Camera uiModelCamera;

    private readonly Func<Node> cardUIPrefab;
    private readonly Node m_cardParent = new("Atlas");
    private readonly Node m_displayTableCanvasRoot = new("Preview");
    private readonly Group m_canvasGroup = new() { Alpha = 0, TakesHits = false };
    private readonly SpiderTableCanvas m_tableCanvas;

    /// <param name="cardTemplate">Makes a card widget.</param>
    /// <param name="previewTable">A second table, which the preview dialog borrows.</param>
    public Ani3DTestMono(Func<Node> cardTemplate, SpiderTableCanvas previewTable)
    {
        (cardUIPrefab, m_tableCanvas) = (cardTemplate, previewTable);
        modelCamera = NewCamera("ModelCamera");
        uiModelCamera = NewCamera("UIModelCamera");
    }

    protected override Node Build() => new Node().Stretched().Hidden().With(
        // Far enough down never to be seen, or hit, on any screen.
        m_cardParent.At(Anchor.Bottom, y: -8000),
        m_displayTableCanvasRoot.Stretched().With(m_canvasGroup.Stretched().With(m_tableCanvas.Stretched())),
        rotationAnimEndPoint,
        modelTrans,
        modelCamera,
        uiModelCamera);

    private Camera NewCamera(string name)
    {
        var camera = new Camera { Subject = modelTrans, Enabled = false }.Named(name);
        camera.Node.LocalPosition = new Vector3(0, 0, -CameraDistance);
        return camera;
    }

    /// <summary>Cells run row by row from the top left, each the size of a card.</summary>
    private void PlaceInAtlas(Node card, int cell)
    {
        var grid = new Vector2(Animation3D.m_colCount, Animation3D.m_rowCount);
        var (row, column) = Math.DivRem(cell, Animation3D.m_colCount);
        m_cardParent.Size = card.Size * grid;
        card.Scaled(CellFill).At(Anchor.Center);
        card.AnchoredPosition = (new Vector2(column + 0.5f, grid.Y - row - 0.5f) - grid / 2) * card.Size;
    }
}
