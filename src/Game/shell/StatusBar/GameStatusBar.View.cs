/*
 * Builds the status bar once for both orientations. Score, time and moves are single elements that
 * AdaptUI places in the top bar in portrait and in the side panel in landscape, so the other half
 * of the class updates one set of labels. BarSlide moves both containers and the challenge strip
 * together.
 */
using Game.CardGame.Spider;

namespace Game.Shell;

public sealed partial class GameStatusBar
{
    private const float StripHeight = 45;

    private Node m_rtContainerP = null!;
    private Node m_rtContainerL = null!;
    private Label m_textScore = null!;
    private Label m_textMoves = null!;
    private Label m_textTime = null!;
    private Node m_goChallengeStatus = null!;
    private Label m_textChallengeDate = null!;
    private Label m_textChallengeWon = null!;
    private Label m_textChallengeWinStreak = null!;
    private BarSlide _slide = null!;

    protected override Node Build()
    {
        // Score and moves stay empty until RefreshValues finds a round, while the time starts at
        // 00:00 and is written by Update.
        IElement[] values =
        [
            Value("Status.Score", m_textScore = Figure().Named("Score")),
            Value("Status.Time", m_textTime = Figure("00:00").Named("Time")),
            Value("Status.Moves", m_textMoves = Figure().Named("Moves")),
        ];
        var bar = EvenRow(0).AsBar().Across(Anchor.Top, TableRoom.StatusBarHeight);
        var panel = Column(Space.M).Padded(new Insets(4, Space.M)).AsBar()
            .Wide(PagePlaces.PanelWidth).At(Anchor.TopLeft, PagePlaces.Margin, -PagePlaces.Margin);
        m_rtContainerP = PagePlaces.Container("Portrait", bar);
        m_rtContainerL = PagePlaces.Container("Landscape", panel);
        // Hidden until RefreshChallenge finds a challenge being played and the setting for the
        // strip turned on.
        var strip = PagePlaces.Container("Strip", m_goChallengeStatus = ChallengeStrip().Hidden().Node);
        // Each container is paired with its direction: the portrait bar and the strip move
        // vertically, the landscape panel horizontally.
        _slide = new BarSlide((m_rtContainerP, Vector2.UnitY), (m_rtContainerL, -Vector2.UnitX), (strip, Vector2.UnitY));
        // The bar starts out of view and waits for GameToolBarShow to slide it in.
        _slide.PutOutOfView();
        return new Node().Stretched().With(m_rtContainerP, m_rtContainerL, strip)
            .Having(new AdaptUI(portrait: [new(bar, values)], landscape: [new(panel, values)]));
    }

    /// <summary>
    /// In portrait each value starts from the same width of 1 and grows at the same rate, so the
    /// three share the bar equally however long their texts are.
    /// </summary>
    private static FlexLayout Value(string term, Label figure) =>
        new FlexLayout(Axis.Vertical, gap: -6, justify: Align.Center).With(Caption(term).OnDark().OneLine(), figure.OnDark())
            .ByOrientation((value, portrait) => value.Growing(portrait ? 1 : 0).Wide(portrait ? 1 : 0));

    /// <summary>It lies in the room that the table gives up at its top during a challenge.</summary>
    private FlexLayout ChallengeStrip() => CenteredRow(Space.XL,
            Row(Space.S, Icon("calendar", Space.L).OnDark(), m_textChallengeDate = StripFigure()),
            Row(Space.S, Caption("Status.ChallengeWon").OnDark(), m_textChallengeWon = StripFigure()),
            Row(Space.S, Caption("Status.ChallengeStreak").OnDark(), m_textChallengeWinStreak = StripFigure()))
        .Padded(new Insets(Space.L, 0)).AsBar(Sizes.Round).Tall(StripHeight).Named("ChallengeStatus")
        .ByOrientation((strip, portrait) =>
            strip.At(Anchor.Top, y: portrait ? -TableRoom.StatusBarHeight - TableRoom.FeatureRowHeight - 6 : -6));

    private static Label StripFigure() => Figure("", TypeScale.Caption).Colored(Palette.Gold);
}
