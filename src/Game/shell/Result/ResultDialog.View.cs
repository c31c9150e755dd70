/*
 * Lays out the result of a win: a banner, a card with statistics, reward and buttons, and a row of
 * side buttons below. Build and its helpers fill the fields that the rest of the dialog works on,
 * so nothing here may be used before Build has run. AddToStrip and HeapUpCoins change the finished
 * layout later, the one to add games, the other when the reward is multiplied.
 */
namespace Game.Shell;

public sealed partial class ResultDialog
{
    private const float ButtonWidth = 420;
    private const float MoreGameScale = 0.55f;

    private readonly ScaleAction _pulse = new() { scaleTo = 1.04f, scaleTime = 0.5f, times = -1, Enabled = false };
    private readonly BrainProgress m_brainProgress = new();
    private readonly ButtonRemoveAds m_buttonRemoveAds = new();
    private Node _panel = null!;
    private Node m_goEffect = null!;
    private Label m_textScore = null!, m_textTime = null!, m_textMoves = null!;
    private Node m_goScoreNew = null!, m_goTimeNew = null!, m_goMovesNew = null!;
    private Label m_textReward = null!;
    private Image _coins = null!;
    private Node _coinsStart = null!;
    private Node m_goBrainGroup = null!;
    private Node m_goMoreGameGroup = null!;
    private ScrollView m_scrollMoreGames = null!;
    private LabelButton m_buttonFree = null!;
    private Button m_buttonDone = null!, m_homeButton = null!, m_recordButton = null!, m_shareButton = null!;
    private Node m_goSingleDoneMask = null!;
    private Node[] m_animatedSubUI = null!;

    protected override Node Build()
    {
        // The banner is pinned to the top, so RoomForBanner holds its place in the column. It is
        // 130 shorter than the banner, which lets the banner overlap the card; the card's top
        // padding of 120 keeps its contents clear.
        var frame = new Frame(Palette.Scrim, Column(Space.M,
            new Node("Light").Sized(0).At(Anchor.Top, y: -230).With(Sunburst(1100), Glow(1000)),
            new Node("RoomForBanner").Tall(WinBanner.Height - 130),
            Card(),
            CenteredRow(Space.S,
                m_homeButton = SideButton("Result.Home", "home").Named("Home"),
                m_recordButton = SideButton("Result.Statistics", "chart").Named("Statistics"),
                m_shareButton = SideButton("Shop.Share", "share").Named("Share"),
                m_buttonRemoveAds),
            new WinBanner().At(Anchor.Top)));

        _panel = frame.Panel;
        frame.Backdrop.With(m_goEffect = ConfettiRain().Node);
        // The pulse scales the face, while videoDismiss shrinks the whole node, so the two do not
        // fight over one scale.
        m_buttonFree.Face.Having(_pulse);
        // Neither button answers a click until this is set to true.
        m_buttonFree.Interactable = m_buttonDone.Interactable = false;
        m_animatedSubUI =
        [
            m_buttonFree.Node, m_buttonDone.Node,
            m_homeButton.Node, m_recordButton.Node, m_shareButton.Node, m_buttonRemoveAds.Node,
        ];
        return frame;
    }

    private static LabelButton SideButton(string term, string icon) => StyledButton(ButtonStyle.Felt, term, icon).Compact();

    /// <summary>
    /// The figure and the mark come out as parameters, so that one helper serves all three pairs of
    /// fields.
    /// </summary>
    private static FlexLayout Statistic(string icon, string term, out Label figure, out Node best)
    {
        best = Badge(out var mark).Named("Best").Node;
        mark.Bind("Result.Best");
        return Column(0,
            CenteredRow(Space.S, Icon(icon, Space.L).Colored(Palette.MainInk), Caption(term).Bold().OneLine()),
            figure = Figure(size: TypeScale.Title),
            best).AsInset().Wide(1);
    }

    /// <summary>
    /// The mask behind the buttons is two dividers with a gap of one button and a Space.L on either
    /// side, where Done stands once ShowDoneAlone has hidden the free button. CoinsStart is an
    /// empty node that only marks the center of the reward figure.
    /// </summary>
    private FlexLayout Card() => Column(Space.M,
        EvenRow(Space.M,
            Statistic("star", "Status.Score", out m_textScore, out m_goScoreNew),
            Statistic("timer", "Status.Time", out m_textTime, out m_goTimeNew),
            Statistic("moves", "Status.Moves", out m_textMoves, out m_goMovesNew)),
        Split(Space.M,
            CenteredRow(Space.M,
                _coins = Picture("props/coins_small", 136).With(Sparkles(2)),
                m_textReward = Figure(size: TypeScale.Title).Colored(Palette.GoldInk).Named("Reward")
                    .With(_coinsStart = new Node("CoinsStart").At(Anchor.Center))).Padded(Space.S / 2).On(Palette.GoldTint),
            m_goBrainGroup = m_brainProgress.Node),
        m_goMoreGameGroup = (m_scrollMoreGames = Scrolling(Row(Space.S), Axis.Horizontal)).Named("MoreGames").Tall(200).Node,
        CenteredRow(Space.M,
            m_goSingleDoneMask = Row(ButtonWidth + 2 * Space.L, Divider().Growing(), Divider().Growing())
                .Stretched().Hidden().Node,
            m_buttonFree = VideoButton(null).Named("FreeCoins").Wide(ButtonWidth),
            m_buttonDone = PrimaryButton("Done").Wide(ButtonWidth)).Tall(Sizes.Button))
        .Padded(new Insets(Space.L, 120, Space.L, Space.L)).AsPaper().Named("Card");

    /// <summary>The row measures a holder of the size at which the cell is drawn.</summary>
    private Node AddToStrip(Node cell)
    {
        var holder = m_scrollMoreGames.Content.AddChild(new Node("Game").With(cell.At(Anchor.Center).Scaled(MoreGameScale)));
        // Needed before the next line, which reads the cell's size.
        cell.RebuildLayout();
        // Scaling a node leaves its Size as it was, so the factor is applied by hand: a cell of
        // 400 by 300 gets a holder of 220 by 165.
        holder.Sized(cell.Size.X * MoreGameScale, cell.Size.Y * MoreGameScale);
        return cell;
    }

    /// <summary>
    /// Called as the reward starts to count up, so the bigger heap drops in together with the
    /// rising number.
    /// </summary>
    private void HeapUpCoins()
    {
        _coins.Sprite = Art.Get("props/coins_large");
        _coins.Node.Scaled(1.5f).TweenScale(1, 0.6f).Eased(Ease.OutBounce);
    }
}
