/*
 * Grants experience in fixed amounts or by a typed level, and plays the gain on the top bar. Both
 * ways end in AddExp, which raises the player's total, shows the bar and hands it HideBar as the
 * callback.
 */
using static Game.Features.TesterViews;

namespace Game.Features;

/// <summary>The debug panel that grants experience, through the level bar as a win does.</summary>
public sealed class DebugTool : Component
{
    private const float PauseSeconds = 0.5f;

    private static readonly int[] Amounts = [10, 20, 50, 500];

    private readonly TextField inputLevel = Input(limit: 4);
    private bool bAnim;

    protected override Node Build() => Sheet(
        EvenRow(Space.S, Amounts.Select(exp => Tool($"+{exp}", () => AddExp(exp)))),
        Row(Space.S, inputLevel.Growing(), Tool("Set level", SetLevel), Tool("Hide", () => Node.Active = false))).Node;

    private void SetLevel()
    {
        if (WholeNumber(inputLevel.Text) is { } level)
            AddExp(DataMgr.S.player.SetLevel(level));
    }

    private void AddExp(int exp)
    {
        // One gain at a time: the flag is released in HideBar, so until that callback has run its
        // course further presses are ignored.
        if (bAnim)
            return;

        bAnim = true;
        var player = DataMgr.S.player;
        // The old total is kept for display before the new one is set. From 100 with +50,
        // displayExp is 100, totalExp 150, and the event carries 50.
        player.displayExp = player.totalExp;
        player.totalExp = Utils.SaturatingAdd(player.totalExp, exp);
        DebugUtil.Log($"DataMgr.S.player.level = {player.level} DataMgr.S.player.totalExp = {player.totalExp}");
        EventSystem.S.Send(UICommonMessage.TopBarShow);
        EventSystem.S.Send(UICommonMessage.RefreshExp, exp, Vector3.Zero, (Action)HideBar);
    }

    // Timed by the overlay's root, because this panel may be hidden meanwhile.
    private void HideBar() => new Sequence(Node.Parent)
        .Wait(PauseSeconds).Then(() => EventSystem.S.Send(UICommonMessage.TopBarHide))
        .Wait(PauseSeconds).Then(() => bAnim = false);
}
