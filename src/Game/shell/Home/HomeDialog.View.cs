/*
 * Builds the dialog's panel and brings it in: the panel slides while the tiles grow one after
 * another. Build keeps the tiles in m_goAnimations, which FitTileColumns counts to choose the
 * columns and PopInItems scales up. The two rewarded buttons share one cell, in nested containers,
 * so that the inner one can move to the Waiting node and back.
 */
namespace Game.Shell;

public sealed partial class HomeDialog
{
    private const float EntranceSeconds = 0.3f;
    private const float PopInterval = 0.15f;

    private Button m_buttonNewGame = null!;
    private Button m_buttonRestart = null!;
    private Button m_buttonClose = null!;
    private Button m_buttonMask = null!;
    private Button m_buttonDataMigration = null!;
    private Node m_rtMainButton = null!;
    private Node[] m_goAnimations = null!;
    private ButtonSpin m_buttonSpin = null!;
    private ButtonWatchVideo m_buttonVideo = null!;
    private Node m_goVideoSpinBtnContainer = null!;
    private Node m_goVideoSpinBtnContainer2 = null!;
    private Node m_goVideoSpinBtnContainerBackup = null!;
    private GridLayout _tiles = null!;

    protected override Node Build()
    {
        // The play button is told not to deal by itself, because OnStarted hooks its click to
        // Choose.
        var (tiles, play) = (_tiles = Tiles(), new ButtonPlay(dealsOnClick: false));
        m_buttonNewGame = play.button;
        var frame = DialogFrame("Home.Title", close: out m_buttonClose,
            EvenRow(Space.M, m_buttonRestart = SecondaryButton("Home.Restart", "restart").Named("Restart"), play),
            Divider(),
            tiles,
            m_buttonDataMigration = StyledButton(ButtonStyle.Quiet, "Home.Recover", "cloud_down").Compact().Named("Recover"))
            .Widths(landscape: 1200);
        (m_buttonMask, m_rtMainButton) = (frame.Backdrop, frame.Panel);
        m_goAnimations = [.. tiles.Node.Children];
        // Transparent and closed to input but still active, so buttons parked here go on running
        // and can report an offer again through isShow.
        return frame.With(
            m_goVideoSpinBtnContainerBackup = new Node("Waiting").Having(new Group { Alpha = 0, TakesHits = false }),
            new TopBar());
    }

    private GridLayout Tiles() => Grid(3, Space.M,
        new ButtonDailyGoal(),
        new ButtonDailySign(),
        new ButtonStarChest(),
        new ButtonFlipCard(OfferButton.Position.Home),
        m_goVideoSpinBtnContainer = Column(0, m_goVideoSpinBtnContainer2 = Column(0,
            m_buttonSpin = new ButtonSpin(OfferButton.Position.Home),
            m_buttonVideo = new ButtonWatchVideo(OfferButton.Position.Home)).Node).Named("Rewarded").Node,
        new ButtonMore(),
        new ButtonOnSale(),
        new ButtonFBMessenger());

    /// <summary>
    /// Four to a row side by side; three in a tall window, or two where three would leave one tile alone on its row, as the
    /// four that a plain install shows would.
    /// </summary>
    private void FitTileColumns()
    {
        // In portrait 4 tiles give 2 columns (4 % 3 is 1 and 4 is even), while 7 stay at 3, since
        // two columns would leave one alone as well.
        int shown = m_goAnimations.Count(item => item is { Active: true, IgnoresLayout: false });
        _tiles.Columns = !Screen.IsPortrait ? 4 : shown % 3 == 1 && shown % 2 == 0 ? 2 : 3;
    }

    /// <summary>The panel comes from the side of the play button.</summary>
    private void SlideIn()
    {
        m_rtMainButton.AnchoredPosition = Frame.UsualWidth * (Screen.IsPortrait ? -Vector2.UnitY : 1.3f * Vector2.UnitX);
        m_rtMainButton.TweenAnchoredMove(Vector2.Zero, EntranceSeconds);
    }

    private IEnumerable<Wait> PopInItems()
    {
        Array.ForEach(m_goAnimations, item => item.Scaled(0));

        // By the next frame each item has decided whether it shows.
        yield return Wait.Frame;
        float delay = 0;
        foreach (var item in m_goAnimations)
        {
            // Only live tiles lengthen the delay: the first starts at 0.15 s, the second at 0.3 s,
            // with no gap for a hidden one between them. Hidden tiles are scaled up too, or they
            // would still have zero size if they appeared later.
            delay += item.IsLive ? PopInterval : 0;
            item.TweenScale(1, EntranceSeconds).Delayed(delay);
        }
    }
}
