/*
 * Ties the spider table together: the canvas owns the scene references, the card and display
 * managers, and the director that animates them. TableRoom holds the sizes kept free around the
 * table.
 */
namespace Game.CardGame.Spider;

// TODO: replace by the table canvas.
public class SpiderTableCanvas : Component
{
    public Round? gameRound { get; set; }
    public float collectionPlan => 0;
    public GameLogicEventHandler? gameLogicHandler => null;

    /// <summary>
    /// Ends the deal at once whatever the flag says, so a callback for DealCards must be registered
    /// before this call.
    /// </summary>
    public void ShowGame(bool animated) => animationDirector.TriggerAnimationEndCallback(AnimationTag.DealCards);
    public bool CancelSpecifiedAnimation(string tag) => false;
    public void Undo() { }
    public void Hint() { }
    public void AutoHint() { }
    public void HideAutoHint() { }
    public void AutoComplete() { }
    public void TestWinDirectly() { }

    public SpiderTableCanvasCtrl ctrl { get; } = new();
    public CardManager cardMgr { get; } = new();
    public DisplayManager displayMgr { get; } = new();
    /// <summary>
    /// Made on the first read and then kept, because a property initializer could not refer to the
    /// three members it needs.
    /// </summary>
    public AnimationDirector animationDirector => field ??= new(cardMgr, ctrl, displayMgr);

    public void Magic() { }
}

// TODO: replace by the table's scene references.
public class SpiderTableCanvasCtrl : Component
{
    public Ani3D.Ani3DTestMono? ani3DTestMono;

    public bool animDisplay => false;
    /// <summary>
    /// This and the next two are one node under three names, so hiding or moving one affects the
    /// others.
    /// </summary>
    public Node transContainer => Node;
    public Node rootAnim2D => Node;
    public Node autoHint => Node;
    public CameraView? imgWinAnim3D => null;
    public SpiderTableauPile[] tableauPiles => [];
    public SpiderAnimationPile animationPile { get; } = new();
    public SpiderDealCardsPile dealCardsPile { get; } = new();
}

public static class TableRoom
{
    public const float StatusBarHeight = 130;
    public const float FeatureRowHeight = 150;
    public const float ControlBarHeight = 170;
    public const float SidePanelWidth = 170;
}
