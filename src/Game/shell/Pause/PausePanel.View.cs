/*
 * Builds the nodes for both uses of the panel at once. The two greetings, the two video bars and
 * the three lower buttons are all laid out here, and ShowInner and RefreshVideoBars later switch
 * on the ones that fit. OnStarted wires the buttons kept in these fields, so Build has to come
 * first. The watch result is a second frame, hidden until OpenWatchResult shows it.
 */
namespace Game.Shell;

public sealed partial class PausePanel
{
    private Label _title = null!;
    private Node m_goPauseTitle = null!, m_goQuitTitle = null!;
    private SwitchButton m_buttonSound = null!;
    private Button m_buttonStart = null!, m_buttonQuit = null!, m_buttonQuitStart = null!;
    private Node m_goAD = null!;
    private Node m_goBottomBarEnable = null!, m_goBottomBarDisable = null!;
    private Button m_buttonWatchVideo = null!, m_buttonWatchVideoDisable = null!;
    private Node m_goWatchResultDialog = null!, m_imageRewardIcon = null!;
    private Label m_textTitle = null!, m_textRewardCount = null!, m_textContent = null!;
    private Button m_buttonDone = null!;

    protected override Node Build()
    {
        // The title stays null because ShowInner binds it for each PanelType. The tip has a column
        // of its own, so that the IAP banner added to its parent lands in the same place.
        var frame = DialogFrame(title: null,
            m_goPauseTitle = Greeting("offers/tea", "Pause.Text"),
            m_goQuitTitle = Greeting("offers/table", "Pause.QuitText"),
            Section(null, m_buttonSound = SwitchRow("sound", "Pause.Sound").Named("Sound")),
            m_goBottomBarEnable = VideoBar("Pause.Video", ButtonStyle.Video, "Watch", out m_buttonWatchVideo),
            m_goBottomBarDisable = VideoBar("Pause.NoVideo", ButtonStyle.Spent, "NoVideo", out m_buttonWatchVideoDisable),
            Column(0, m_goAD = ValueRow("hint", Caption("Pause.Tip")).Node),
            EvenRow(Space.M,
                m_buttonStart = PrimaryButton("Pause.Resume", "play").Named("Continue"),
                m_buttonQuit = SecondaryButton("Pause.Quit", "exit").Named("Quit"),
                m_buttonQuitStart = PrimaryButton("Pause.KeepPlaying", "play").Named("Continue")));
        _title = frame.Title;
        return frame.With(m_goWatchResultDialog = WatchResult().Hidden());
    }

    private static Node Greeting(string picture, string term) =>
        CenteredRow(Space.L, Picture(picture, 200), Body(term).FlushLeft().Wide(480)).Node;

    /// <summary>
    /// Returns the whole row, which is what gets switched on and off, and hands out the button
    /// within it for the click.
    /// </summary>
    private static Node VideoBar(string term, ButtonStyle style, string name, out Button button)
    {
        var watch = StyledButton(style, null, "video").Compact().Named(name).Wide(280);
        watch.Caption.Text = $"+{Reward} #coin#";
        button = watch;
        return ValueRow("gift", Body(term), watch).On(Palette.Inset).Node;
    }

    /// <summary>
    /// Success shows the icon and the count, failure the text, never both. The count is written
    /// once, when the panel is built.
    /// </summary>
    private Node WatchResult()
    {
        var frame = DialogFrame(title: null,
            m_imageRewardIcon = Showcase("props/coins_medium", 260).Aligned(Align.Center),
            m_textRewardCount = Figure($"+ {Reward}", TypeScale.Title).Colored(Palette.GoldInk),
            m_textContent = Body("video is not available"),
            m_buttonDone = PrimaryButton("Done")).Widths(720, 720).Named("WatchResult");
        m_textTitle = frame.Title;
        return frame;
    }
}
