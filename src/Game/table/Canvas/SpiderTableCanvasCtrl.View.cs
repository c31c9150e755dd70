/*
 * Builds the pile views and layers of the playing surface and places them. The constructor creates
 * the piles first, then two top rows for each hand that share those same piles; Build gives them
 * to the right-hand rows, and RefreshHandLayout later moves them to the rows of the chosen hand.
 * BuildScreen wraps the surface with the background, the banner and the 3D stage, which a live
 * table has and a preview mostly lacks. A change of size respaces the collection rows and raises
 * Rearranged, on which the live table relies to notice moved piles.
 */
using Game.Ani3D;
using static Game.CardGame.AutomaticLayout;

namespace Game.CardGame.Spider;

// Both orientations have one arrangement: ten columns, and above them the eight collection piles and the stock.
public sealed partial class SpiderTableCanvasCtrl
{
    private const float Margin = 16;
    private const float RowGap = 24;
    private const float StockFan = 24;

    /// <summary>How far the light mask reaches beyond the table, so that it also covers the background behind the bars.</summary>
    private const float MaskReach = 3000;

    private readonly bool m_bAnimDisplay;
    private readonly AdaptBg? m_adaptBg;
    private readonly BgEffect? m_tfEffectContainer;
    private readonly LightMaskController? m_lightMaskController;
    private readonly FixChallengeBar[] m_fixChallengeBars = [];
    private readonly SpiderTableauPile[] m_goTableauPiles;
    private readonly SpiderCollectionPile[] m_goCollectionPiles;
    private readonly SpiderHandPile[] m_goHandPile;
    private readonly SpiderHintPile m_goHintPile;
    private readonly SpiderAnimationPile m_goAnimationPile;
    private readonly SpiderDealCardsPile m_goDealCardsPile;
    /// <summary>
    /// Both sets name the same pile views, so only the containers differ between the hands.
    /// </summary>
    private readonly HandModeCell[] m_leftHandLayoutGroups;
    private readonly HandModeCell[] m_rightHandLayoutGroups;
    private readonly Node m_transContainer = new("Trans");
    private readonly Node m_rootAnim2D = new("RootAnim2D");
    private readonly AutoHint m_goAutoHint = new();
    private readonly CameraView m_imgWinAnim3D = new();
    private readonly List<AutomaticLayout> _collectionRows = [];

    public SpiderTableCanvasCtrl(bool isPreview)
    {
        // Set first, because Piles copies it into each pile that it creates.
        m_bAnimDisplay = isPreview;
        m_goTableauPiles = Piles("Column", Tableau.PileCount, _ => new SpiderTableauPile());
        m_goCollectionPiles = Piles("Collection", Collection.PileCount, _ => new SpiderCollectionPile());
        // Only the last stock pile marks the place. TopRow reverses the stock, so this pile comes
        // first in its row, beneath the others.
        m_goHandPile = Piles("Stock", Hand.PileCount, index => new SpiderHandPile(marksPlace: index == Hand.PileCount - 1));
        // This pile and the next two are not made by Piles, so they are given the preview flag
        // here.
        m_goHintPile = new SpiderHintPile { m_bAnimDisplay = isPreview };
        m_goAnimationPile = new SpiderAnimationPile { m_bAnimDisplay = isPreview };
        m_goDealCardsPile = new SpiderDealCardsPile { m_bAnimDisplay = isPreview };
        // The rows capture the collection and stock arrays, which therefore have to be filled by
        // now.
        m_rightHandLayoutGroups = TopRow(Setting.Hand.Right);
        m_leftHandLayoutGroups = TopRow(Setting.Hand.Left);
        if (!isPreview)
        {
            (m_adaptBg, m_tfEffectContainer, m_lightMaskController) = (new(), new(), new());
            m_fixChallengeBars = [new(FixChallengeBar.EFixType.TableCanvas)];
            // The live table creates a whole second table for the win animations. Passing true
            // ends the nesting there, as a preview never enters this block.
            ani3DTestMono = new Ani3DTestMono(cardUIDefaultPrefab, new SpiderTableCanvas(isPreview: true));
        }
    }

    /// <summary>The surface with everything around it that covers the whole screen.</summary>
    public Node BuildScreen()
    {
        var room = new TableRoom(this).Node;
        // Matches only the live table, which has exactly one bar; the preview's array is empty.
        if (m_fixChallengeBars is [var challengeBar])
        {
            room = new Node("AboveBanner").Stretched().Having(new FixBanner()).With(room.Having(challengeBar));
        }

        return new Node().Stretched().With(
            m_adaptBg, m_tfEffectContainer, room, m_imgWinAnim3D.Named("WinAnim3D").Stretched().Hidden(), ani3DTestMono);
    }

    /// <summary>
    /// The order of the children is the order of the layers: the light mask comes after the piles
    /// and so dims them, while the hint, the animation pile and the cards in flight come later and
    /// stay above it.
    /// </summary>
    protected override Node Build() => new Node("Table").Having(WinClip.NewPlayer())
        .With(m_rightHandLayoutGroups.Select(cell => cell.container.With(cell.elements)))
        .With(m_leftHandLayoutGroups.Select(cell => cell.container))
        .With(m_goTableauPiles.Select(PlaceColumn))
        .With(
            m_goDealCardsPile.At(Anchor.Bottom, y: 2 * Margin),
            m_lightMaskController?.Stretched(-MaskReach),
            m_goAutoHint,
            m_goHintPile,
            m_rootAnim2D.Stretched().With(m_goAnimationPile),
            m_transContainer.Stretched());

    /// <summary>Keeps the collection piles above their columns.</summary>
    protected override void OnRectChanged()
    {
        // Holds the collection rows of both hands, so the unused one is spaced correctly when the
        // hand changes.
        foreach (var row in _collectionRows)
        {
            // One column's width: a table 1000 wide with ten columns gives 100, so each collection
            // pile stands over the middle of a column.
            row.m_offset = Node.Size.X / Tableau.PileCount;
            row.SetLayout();
        }

        Rearranged?.Invoke();
    }

    /// <summary>The middle of a column, as a share of the table's width.</summary>
    private static float CentreOf(int column) => (column + 0.5f) / Tableau.PileCount;

    /// <summary>
    /// Both anchors share one x, so the width comes from the insets alone: half a card to each side
    /// makes exactly one card. The top inset leaves room for the margin, the row of piles and the
    /// gap, which is a card's height plus 40.
    /// </summary>
    private static SpiderTableauPile PlaceColumn(SpiderTableauPile pile, int column) => pile.Spanning(
        new Vector2(CentreOf(column), 0),
        new Vector2(CentreOf(column), 1),
        new Insets(-CardUI.Size.X / 2, Margin + CardUI.Size.Y + RowGap, -CardUI.Size.X / 2, Margin));

    /// <summary>A row that starts above the first or the last column, and runs inwards.</summary>
    private static AutomaticLayout RowFromEdge(string name, bool atRight)
    {
        // With ten columns the row starts at 0.95 of the width on the right, or at 0.05 on the
        // left.
        var start = new Vector2(CentreOf(atRight ? Tableau.PileCount - 1 : 0), 1);
        // The offset suits the stock; OnRectChanged replaces it for collection rows.
        return new AutomaticLayout { m_type = atRight ? Direction.Left : Direction.Right, m_offset = StockFan }
            .Named(name).At(start, y: -Margin - CardUI.Size.Y / 2);
    }

    private HandModeCell[] TopRow(Setting.Hand hand)
    {
        // Stock and collection start at opposite edges and run towards each other; the stock lies
        // on the side of the hand.
        var stock = RowFromEdge($"{hand}HandStock", atRight: hand == Setting.Hand.Right);
        var collection = RowFromEdge($"{hand}HandCollection", atRight: hand == Setting.Hand.Left);
        _collectionRows.Add(collection);

        // The pile that is dealt first lies on top.
        return [new(collection.Node, m_goCollectionPiles), new(stock.Node, [.. Enumerable.Reverse(m_goHandPile)])];
    }

    private T[] Piles<T>(string name, int count, Func<int, T> create) where T : PileUI
    {
        // A plain loop: a query over the numbers would be compiled as the table is built, not ahead.
        var piles = new T[count];
        for (var index = 0; index < count; index++)
        {
            // The name carries the index, such as Column0, and the same index finds the pile in
            // GetPileUI.
            piles[index] = create(index).Named($"{name}{index}");
            piles[index].m_bAnimDisplay = m_bAnimDisplay;
        }

        return piles;
    }
}
