/*
 * Puts an overlay of developer's tools above the game, or switches its own node off where they are
 * not allowed. AddControls creates an opening button, a menu and two debug panels, with the menu
 * and panels hidden at first. ShowMenu swaps the button for the menu and back, and ShowPanel picks
 * which panel is visible. The remaining buttons act directly on the managers, the round in play or
 * the event system.
 */
using static Game.Features.TesterViews;

namespace Game.Features;

/// <summary>The developer's overlay. Its controls are built only under the switch "Debug", or on a white-listed device.</summary>
public sealed class DebugMgr : Component
{
    private const float ReplayInterval = 0.25f;

    private FlexLayout rootObj = null!;
    private Button btnOpen = null!;
    private Label txtTimeSpeed = null!;
    private DebugGameUI debugGameUI = null!;
    private DebugTool debugToolUI = null!;
    /// <summary>
    /// Holds the factor last given to Clock.Scale, and picks the next one in CycleTimeSpeed.
    /// </summary>
    private int iTimeSpeed = 1;

    protected override Node Build() => new Node().Stretched().Having(new Sorting { Layer = Layer.Popup, Order = 3000 });

    protected override void OnStarted()
    {
        if (ZRJni.IsTestOn("Debug") || DataMgr.S.s3Config.IsWhiteListUser())
            AddControls();
        else
            Node.Active = false;
    }

    private static void JoinShortChannel() => (DataMgr.S.player.networkChannel, DataMgr.S.player.iShortChannel) = ("Adjoe", 1);

    /// <summary>
    /// Runs as a routine that reports the level milestones first and then the login ones, pausing
    /// after each report so that they do not all go out in one frame.
    /// </summary>
    private static IEnumerable<Wait> ReplayMilestones()
    {
        foreach (int level in SaStaRecord.nSdkEventLevelPassed)
        {
            SaStaRecord.OnEventLevelPassed(level);
            yield return Wait.Seconds(ReplayInterval);
        }

        foreach (int days in SaStaRecord.nSdkEventLogins)
        {
            SaStaRecord.OnEventLogin(days, days);
            yield return Wait.Seconds(ReplayInterval);
        }
    }

    private void AddControls()
    {
        // Built ahead of the grid because its caption is kept, so that CycleTimeSpeed can rewrite
        // it.
        var btnSpeedTime = Tool($"x{iTimeSpeed}", CycleTimeSpeed).Named("Speed");
        txtTimeSpeed = btnSpeedTime.Caption;
        // The fields are assigned while the arguments are evaluated. The buttons' lambdas read
        // them when clicked, which is why the menu may mention panels that are created after it.
        Node.With(
            btnOpen = Tool("Debug", () => ShowMenu(true)).At(Anchor.Bottom, y: 2 * Sizes.Control + Space.S),
            rootObj = Sheet(
                Note(DataMgr.S.gameInfo.abVersion),
                Grid(4, Space.S,
                    Tool("Game", () => ShowPanel(debugGameUI)),
                    Tool("Experience", () => ShowPanel(debugToolUI)),
                    Tool("No panel", () => ShowPanel(null)),
                    btnSpeedTime,
                    Tool("Dead end", () => GameMgr.S.playingTableUI?.Die()),
                    Tool("Reward", () => ResultRewardDialog.Show(null)),
                    Tool("+30 moves", () => GameMgr.S.playingRound?.AddMoveStep(30)),
                    Tool("Spin offer", () => EventSystem.S.Send(UICommonMessage.GameSpinButtonWillAppear)),
                    Tool("Short channel", JoinShortChannel),
                    Tool("Milestones", () => StartRoutine(ReplayMilestones())),
                    Tool("Hide", () => ShowMenu(false)))).At(Anchor.Bottom, y: Space.S).Hidden(),
            debugGameUI = new DebugGameUI().At(Anchor.Top, y: -Space.S).Hidden(),
            debugToolUI = new DebugTool().At(Anchor.Top, y: -2 * Sizes.Control).Hidden());
    }

    /// <summary>
    /// Exactly one of the menu and the opening button is active after this.
    /// </summary>
    private void ShowMenu(bool show) => (rootObj.Node.Active, btnOpen.Node.Active) = (show, !show);

    /// <summary>
    /// Null matches neither panel and so hides both; showing one panel hides the other.
    /// </summary>
    private void ShowPanel(Component? panel) =>
        (debugGameUI.Node.Active, debugToolUI.Node.Active) = (panel == debugGameUI, panel == debugToolUI);

    /// <summary>
    /// The factor goes 1, 2, 8 and back to 1, and the clock, the field and the caption change
    /// together.
    /// </summary>
    private void CycleTimeSpeed()
    {
        Clock.Scale = iTimeSpeed = iTimeSpeed switch { 1 => 2, 2 => 8, _ => 1 };
        txtTimeSpeed.Text = $"x{iTimeSpeed}";
    }
}
