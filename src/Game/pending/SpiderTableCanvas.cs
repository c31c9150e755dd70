namespace Game.CardGame.Spider;

// TODO: replace by the table canvas.
public class SpiderTableCanvas : Component
{
    public SpiderTableCanvasCtrl ctrl { get; } = new();
    public CardManager cardMgr { get; } = new();
    public DisplayManager displayMgr { get; } = new();
    public AnimationDirector animationDirector => field ??= new(cardMgr, ctrl, displayMgr);

    public void Magic() { }
}

// TODO: replace by the table's scene references.
public class SpiderTableCanvasCtrl : Component
{
    public Ani3D.Ani3DTestMono? ani3DTestMono;

    public bool animDisplay => false;
    public Node transContainer => Node;
    public Node rootAnim2D => Node;
    public Node autoHint => Node;
    public CameraView? imgWinAnim3D => null;
    public SpiderTableauPile[] tableauPiles => [];
    public SpiderAnimationPile animationPile { get; } = new();
    public SpiderDealCardsPile dealCardsPile { get; } = new();
}
