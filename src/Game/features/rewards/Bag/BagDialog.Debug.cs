/*
 * Lets a tester change the bag's contents and the player's win counts by hand. DebugControls
 * builds the hidden column of buttons with the view, and ApplyDebugSwitch reveals and wires it on
 * first display if the test switch is on. A click runs its action on the record, then redraws the
 * page and its progress.
 */
using System.Globalization;

namespace Game.Features;

// The tester's controls, which show only under the switch "Theme".
public sealed partial class BagDialog
{
    private readonly LabelButton m_testButton = BagParts.TestButton("Draw an item").Hidden();
    private readonly LabelButton _unlockAllButton = BagParts.TestButton("Unlock all");
    private readonly LabelButton _addWinButton = BagParts.TestButton("Add a win");
    private readonly LabelButton _threeWinsButton = BagParts.TestButton("Three wins");
    private readonly LabelButton _setWinCountButton = BagParts.TestButton("Set wins");
    private readonly TextField m_inputSetWinCount = Input(limit: 4).Named("WinCount");
    private Node _debugControls = null!;

    private static Player Player => DataMgr.S.player;

    private Node DebugControls() => _debugControls = Column(Space.S,
        m_testButton, _unlockAllButton, _addWinButton, _threeWinsButton, m_inputSetWinCount, _setWinCountButton)
        .Named("Debug").Wide(300).Pinned(Anchor.TopLeft, Space.S, -150).Hidden().Node;

    /// <summary>
    /// Call it once per dialog: the handlers are added with +=, so a second call would run each
    /// action twice per click.
    /// </summary>
    private void ApplyDebugSwitch()
    {
        if (!ZRJni.IsTestOn(BagParts.TestSwitch))
            return;

        _debugControls.Active = true;
        m_testButton.Clicked += ThenRefresh(() => Themes.GeneratorNewBagItem());
        _unlockAllButton.Clicked += ThenRefresh(Themes.UnlockAllThemes);
        _addWinButton.Clicked += ThenRefresh(AddWin);
        _packTable.skipButton.Clicked += ThenRefresh(AddWin);
        _threeWinsButton.Clicked += ThenRefresh(() => CountWins(total: 3, rewarded: 2));
        _setWinCountButton.Clicked += ThenRefresh(SetWinCount);

        // Delegates joined with + run in order, so the redraw reads the record after the action
        // has changed it.
        Action ThenRefresh(Action action) => action + RefreshUI + RefreshProgress;
    }

    /// <summary>
    /// Grid is null on the two table pages, which hides the button there.
    /// </summary>
    private void ShowPageDebugButton() => m_testButton.Node.Active = Grid != null;

    private void WriteDebugTexts()
    {
        _addWinButton.Caption.Text = $"胜利局数为:{Player.totalWinCount} 再赢一局";
        _threeWinsButton.Caption.Text = $"胜利局数为:{Player.totalWinCount} 改胜利局数为3";
        _packTable.WriteDebugText();
    }

    /// <summary>
    /// The first win raises only the total: from 0 and 0, three calls give 1 and 0, 2 and 1, then 3
    /// and 2, the pair that the three-wins button sets at once.
    /// </summary>
    private static void AddWin() =>
        CountWins(Player.totalWinCount + 1, Player.rewardWinCount + (Player.totalWinCount > 0 ? 1 : 0));

    private static void CountWins(int total, int rewarded)
    {
        (Player.totalWinCount, Player.rewardWinCount) = (total, rewarded);
        TaskCollectWinAni.S.OnGameWin_BeforeWinAnimation(debugTest: true);
    }

    /// <summary>
    /// Changes only the total; rewardWinCount keeps its value.
    /// </summary>
    private void SetWinCount()
    {
        if (!int.TryParse(m_inputSetWinCount.Text, CultureInfo.InvariantCulture, out int wins))
        {
            DebugUtil.Warning($"setWinCount int.Parse failed m_inputSetWinCount.text = {m_inputSetWinCount.Text}");
            return;
        }

        EngineLog.Info($"setWinCount = {wins}");
        Player.totalWinCount = wins;
        TaskCollectWinAni.S.DebugTestAddWinCount();
    }
}
