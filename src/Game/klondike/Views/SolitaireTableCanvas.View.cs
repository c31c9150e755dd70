/*
 * Creates the node tree of the Klondike table and fits it to the window. Both layouts exist all
 * the time, but there is one set of piles, which Arrange hangs into the slots of the layout in use
 * before it activates that layout. The slots in turn move between the start and end lines with the
 * player's hand, by the two arrays of HandModeCell that Build fills and ReloadSetting reads.
 * FitBoard scales each layout's board as a whole, so sizes and offsets inside a board are written
 * in unscaled units.
 */
using Game.CardGame.Spider;

namespace Game.CardGame.Solitaire;

// The template: the felt, the two layouts with their slots, the piles, the mask and the layer of moving cards. In portrait
// the stock, the waste and the foundations lie in a row above the columns; in landscape they stand in two columns beside
// them. The stock and the waste lie on the side of the player's hand.
public sealed partial class SolitaireTableCanvas
{
    /// <summary>A group of slots and the container that they line up in, for one hand.</summary>
    public sealed record HandModeCell(Node container, IElement[] elements);

    private const float Gap = 12;
    /// <summary>
    /// The step from one column's left edge to the next: 140 + 12 = 152, so the column at index 3
    /// starts at 456.
    /// </summary>
    private const float Pitch = 140 + Gap;
    private const float RowGap = 24;
    private const float Margin = 12;
    private const float WasteWidth = 140 + 2 * SolitaireWastePile.kCardInterval;
    private const float FoundationGap = 16;

    private static readonly float CardHeight = CardUI.Size.Y;
    /// <summary>
    /// The last column has no gap after it, hence the subtraction: seven columns give 7 * 152 - 12
    /// = 1052.
    /// </summary>
    private static readonly float RowWidth = Tableau.PileCount * Pitch - Gap;
    private static readonly float SideWidth = WasteWidth;

    private readonly AdaptBg m_imageBackground = new();
    private readonly Node m_tfEffectContainer = new("Effect");
    /// <summary>
    /// It covers the piles but takes no hits, so taps reach the table through it. It starts clear,
    /// and SwitchLight fades it.
    /// </summary>
    private readonly Box m_imageNLFakeMaskLight = new(Color.Black) { TakesHits = false, Alpha = 0 };
    private readonly Node m_transContainer = new("Trans");
    private readonly Node m_goPortraitLayout = new("Portrait");
    private readonly Node m_goPortraitTableau = new Node("PortraitTableau");
    private readonly Node m_goPortraitFoundation = Slot("PortraitFoundation", 4 * Pitch - Gap, CardHeight);
    private readonly Node m_goPortraitWaste = Slot("PortraitWaste", WasteWidth, CardHeight);
    private readonly Node m_goPortraitHand = Slot("PortraitHand", CardUI.Size.X, CardHeight);
    private readonly Node m_goLandscapeLayout = new("Landscape");
    private readonly Node m_goLandscapeTableau = new Node("LandscapeTableau");
    private readonly Node m_goLandscapeFoundation =
        Slot("LandscapeFoundation", CardUI.Size.X, 4 * CardHeight + 3 * FoundationGap);
    private readonly Node m_goLandscapeWaste = Slot("LandscapeWaste", WasteWidth, CardHeight);
    private readonly Node m_goLandscapeHand = Slot("LandscapeHand", CardUI.Size.X, CardHeight);
    private readonly SolitaireTableauPile[] m_goTableauPiles =
        [.. Enumerable.Range(0, Tableau.PileCount).Select(index => new SolitaireTableauPile().Named($"Column{index}"))];
    private readonly SolitaireFoundationPile[] m_goFoundationPiles =
        [.. Enumerable.Range(0, Foundation.PileCount).Select(index => new SolitaireFoundationPile().Named($"Foundation{index}"))];
    private readonly SolitaireWastePile m_goWastePile = new SolitaireWastePile().Named("Waste");
    private readonly SolitaireHandPile m_goHandPile = new SolitaireHandPile().Named("Stock0");
    private readonly SolitaireHintPile m_goHintPile = new SolitaireHintPile().Named("Hint");
    private readonly SolitaireAnimationPile m_goAnimationPile = new SolitaireAnimationPile().Named("Animation");
    private readonly ClipPlayer m_winPlayer = WinClip.NewPlayer();
    /// <summary>
    /// Both arrays stay empty until Build fills them; a change of hand before that would move
    /// nothing.
    /// </summary>
    private HandModeCell[] m_leftHandLayoutGroups = [];
    private HandModeCell[] m_rightHandLayoutGroups = [];

    /// <summary>The template of the 52 cards of the table.</summary>
    private static CardUI LitCard() => new();

    /// <summary>The template of a fake card of a hint.</summary>
    private static CardUI DefaultCard() => new(isUseUI: true);

    /// <summary>
    /// A slot has a fixed size of its own, so the lines can place it whether or not a pile hangs in
    /// it.
    /// </summary>
    private static Node Slot(string name, float width, float height) => new Node(name).Sized(width, height);

    protected override Node Build()
    {
        // The top inset keeps one card height and a row gap free above the columns for the row of
        // stock, waste and foundations.
        var portraitBoard = Board(m_goPortraitTableau, new Insets(0, CardHeight + RowGap, 0, 0));
        // Both anchors lie on the top edge, so the negative bottom inset is what gives the strip
        // its height of one card. The start and end lines cover the same strip and fill it from
        // opposite sides.
        var portraitStart = Line(Axis.Horizontal, Align.Start).Spanning(Anchor.TopLeft, Anchor.TopRight, new Insets(0, 0, 0, -CardHeight));
        var portraitEnd = Line(Axis.Horizontal, Align.End).Spanning(Anchor.TopLeft, Anchor.TopRight, new Insets(0, 0, 0, -CardHeight));
        portraitBoard.With(portraitStart, portraitEnd);

        var landscapeBoard = Board(m_goLandscapeTableau, new Insets(SideWidth + RowGap, 0));
        // The same trick turned upright: the anchors lie on the left edge, and the negative right
        // inset makes the strip SideWidth wide. The end line mirrors it on the right edge.
        var landscapeStart = Line(Axis.Vertical, Align.Start).Spanning(Anchor.BottomLeft, Anchor.TopLeft, new Insets(0, 0, -SideWidth, 0));
        var landscapeEnd = Line(Axis.Vertical, Align.Start).Spanning(Anchor.BottomRight, Anchor.TopRight, new Insets(-SideWidth, 0, 0, 0));
        landscapeBoard.With(landscapeStart, landscapeEnd);

        // Both arrays name the same slots, and a slot has one parent, so applying one array undoes
        // the other. In portrait the order differs by hand to keep the stock outermost: last in
        // the end line, first in the start line.
        m_rightHandLayoutGroups =
        [
            new(portraitEnd.Node, [m_goPortraitWaste, m_goPortraitHand]),
            new(portraitStart.Node, [m_goPortraitFoundation]),
            new(landscapeEnd.Node, [m_goLandscapeHand, m_goLandscapeWaste]),
            new(landscapeStart.Node, [m_goLandscapeFoundation]),
        ];
        m_leftHandLayoutGroups =
        [
            new(portraitStart.Node, [m_goPortraitHand, m_goPortraitWaste]),
            new(portraitEnd.Node, [m_goPortraitFoundation]),
            new(landscapeStart.Node, [m_goLandscapeHand, m_goLandscapeWaste]),
            new(landscapeEnd.Node, [m_goLandscapeFoundation]),
        ];
        // The slots need a parent from the beginning, so they start out right-handed;
        // ReloadSetting moves them to the hand of the settings when the table starts.
        foreach (var cell in m_rightHandLayoutGroups)
        {
            cell.container.With(cell.elements);
        }

        var sides = TableRoom.Bars(isPortrait: false);
        // The order of the children is the order of drawing. The mask lies over the layouts and
        // the animation pile, while the hint pile and the layer of moving cards come after it and
        // stay lit. Its insets of -3000 carry it far past the edges of the table. The card views
        // begin in the moving layer, until a reload lays them into piles.
        return new Node("KlondikeTable").Stretched().Having(m_winPlayer).With(
            m_imageBackground,
            m_tfEffectContainer.Stretched(),
            m_goPortraitLayout.Stretched(new Insets(Margin, TableRoom.StatusBarHeight + RowGap, Margin, TableRoom.ControlBarHeight + RowGap))
                .Having(new FitBoard(new Vector2(RowWidth, 3 * CardHeight))).With(portraitBoard),
            m_goLandscapeLayout.Stretched(new Insets(sides.Left + Margin, Margin, sides.Right + Margin, Margin))
                .Having(new FitBoard(new Vector2(RowWidth + 2 * (SideWidth + RowGap), 4 * CardHeight + 3 * FoundationGap)))
                .With(landscapeBoard),
            m_goAnimationPile,
            m_imageNLFakeMaskLight.Named("Mask").Stretched(new Insets(-3000, -3000)),
            m_goHintPile.At(Anchor.Center),
            m_transContainer.Stretched().With(m_realCardUIs));
    }

    /// <summary>The columns of one layout, in its tableau slot, and room for the other slots around them.</summary>
    private Node Board(Node tableau, Insets around)
    {
        tableau.Stretched(around);
        // The board gets no size here: FitBoard sets it, and the stretched tableau follows.
        return new Node("Board").At(Anchor.Center).With(tableau);
    }

    private static FlexLayout Line(Axis axis, Align justify) =>
        new(axis, axis == Axis.Horizontal ? Gap : RowGap, align: Align.Center, justify: justify);

    /// <summary>Puts the piles into the slots of a layout.</summary>
    private void Arrange(bool portrait)
    {
        var (tableau, foundation, waste, hand) = portrait
            ? (m_goPortraitTableau, m_goPortraitFoundation, m_goPortraitWaste, m_goPortraitHand)
            : (m_goLandscapeTableau, m_goLandscapeFoundation, m_goLandscapeWaste, m_goLandscapeHand);
        foreach (var (index, column) in m_goTableauPiles.Index())
        {
            column.Node.SetParent(tableau);
            // Both anchors lie on the left edge, so the right inset is the negated right edge, and
            // the column takes the full height of the tableau. Index 2 spans from 304 to 304 plus
            // the card width.
            column.Spanning(Anchor.BottomLeft, Anchor.TopLeft, new Insets(index * Pitch, 0, -(index * Pitch + CardUI.Size.X), 0));
        }

        foreach (var (index, pile) in m_goFoundationPiles.Index())
        {
            pile.Node.SetParent(foundation);
            // Foundations run to the right in portrait and downwards in landscape, where y is
            // negative: index 2 lies two card heights and 32 below the top.
            pile.At(Anchor.TopLeft, portrait ? index * Pitch : 0, portrait ? 0 : -index * (CardHeight + FoundationGap));
        }

        m_goWastePile.Node.SetParent(waste);
        m_goWastePile.At(Anchor.Center);
        m_goHandPile.Node.SetParent(hand);
        m_goHandPile.At(Anchor.Center);
        (m_goPortraitLayout.Active, m_goLandscapeLayout.Active) = (portrait, !portrait);
    }

    /// <summary>Scales its one child, the board, so that the board's least size just fits, and lets it fill the rest.</summary>
    private sealed class FitBoard(Vector2 least) : Component
    {
        private Vector2 _fitted;

        protected override void OnRectChanged() => Fit();

        /// <summary>
        /// Catches a size that the last fit has not seen. While there is no child, Fit returns
        /// before it records the size, so it is tried again here until the board exists.
        /// </summary>
        protected override void LateUpdate()
        {
            if (Node.Size != _fitted)
            {
                Fit();
            }
        }

        private void Fit()
        {
            if (Node.Children.FirstOrDefault() is not { } board)
            {
                return;
            }

            _fitted = Node.Size;
            // At least one unit each way, since a size of zero would give a scale of zero and a
            // division by it below.
            var room = Vector2.Max(Node.Size, Vector2.One);
            // The tighter direction sets the scale. With a least size of 1000 by 600 in a room of
            // 500 by 900, the scale is 0.5 and the board becomes 1000 by 1800, which fills the
            // room. In a room of 900 by 300 it is 0.5 again, but the board is 1000 by 600 and
            // leaves space at the sides.
            float scale = MathF.Min(room.X / least.X, room.Y / least.Y);
            board.Scaled(scale).Size = new Vector2(least.X, room.Y / scale);
        }
    }
}
