/*
 * Checks the overlays that lie above a scene: stacked dialogs, the control block, alerts, the
 * scene transition, ad breaks and the text bubble. Each test opens a bare scene, drives the
 * overlays through their static calls or UIMgr, and taps and waits like a player. The pilot's list
 * of screens then shows what is still open, and counters show which callbacks ran.
 */
namespace Game.Tests;

public class OverlayTests
{
    [Fact]
    public void Closing_the_lowest_dialog_lowers_all_above_it() => Sandbox.Run(pilot =>
    {
        BareScene.Open(pilot);
        var ui = UIMgr.S;
        int announced = 0;
        EventSystem.S.Register(UIPageMessage.UIDialogDidShow, (_, _) => announced++);
        UIDialogName[] names = [UIDialogName.TextDialog, UIDialogName.LoadingIndicator, UIDialogName.CommonAlert];
        var orders = names.Select(name => ui.OpenUIDialog<Sorting>(name)).ToList();
        // Opening a dialog that is already open returns the same node and sends no second message,
        // hence three announcements for four calls.
        Assert.Same(orders[0]?.Node, ui.OpenUIDialog(names[0]));
        Assert.Equal(3, announced);

        ui.CloseUIDialog(names[0]);
        // The orders left are 1 and 2, without a gap where the lowest dialog was.
        Assert.Equal([1, 2], orders.Skip(1).Select(sorting => sorting?.Order));
        ui.OpenUIDialog(names[0]);
        Assert.Equal(["LoadingIndicator", "CommonAlert", "TextDialog"], pilot.Screens);
    });

    [Fact]
    public void Blockers_count_their_openings_but_the_other_overlays_close_at_once() => Sandbox.Run(pilot =>
    {
        BareScene.Open(pilot);
        int calls = 0;
        ControlBlock.Show();
        ControlBlock.Show(clickCallback: () => calls++);
        pilot.Tap(10, 10);
        // One Hide for two Shows leaves the block open, as the list of screens shows further down,
        // but the second tap no longer reaches the callback.
        ControlBlock.Hide();
        pilot.Tap(10, 10);
        Assert.Equal(1, calls);

        CommonAlertGlobal.Show("Congratulations", "first", "Take it", () => calls += 100);
        CommonAlertGlobal.ShowWarning("second", () => calls += 10);
        pilot.Wait(0.3);
        Assert.Equal(["Warning", "second", "OK"], pilot.Texts);
        Assert.Null(pilot.Find("Close"));
        pilot.Tap("Done");
        // The warning replaces the first alert, whose callback would have added 100: 1 from the
        // block and 10 from the warning make 11.
        Assert.Equal(11, calls);

        Scenes.Register("Next", () => [new Canvas()]);
        LoadingTransition.LoadSceneAsync("Next");
        LoadingTransition.LoadSceneAsync("Next");
        pilot.Step(3);
        Assert.Equal("Next", Scenes.Current);
        Assert.Equal(["ControlBlock"], pilot.Screens);
        UIMgr.S.Reset();
        Assert.Empty(pilot.Screens);
    });

    [Fact]
    public void An_ad_break_freezes_the_game_after_its_lock_time_until_it_is_clicked_away() => Sandbox.Run(pilot =>
    {
        BareScene.Open(pilot);
        int cancelled = 0;
        ADBreak.Show(1);
        ADBreak.Show(1, () => cancelled++);
        pilot.Wait(0.5);
        // The lock time of one second isn't over, so this tap neither closes the break nor counts
        // as a cancel.
        pilot.Tap(10, 10);
        Assert.Equal((1f, 0, true), (Clock.Scale, cancelled, ADMgr.S.GetAdIsPresenting()));

        pilot.Wait(1);
        Assert.Equal(0, Clock.Scale);
        pilot.Tap(10, 10);
        Assert.Equal((1f, 1, false), (Clock.Scale, cancelled, ADMgr.S.GetAdIsPresenting()));

        ADBreak.Show(1, () => cancelled++);
        pilot.Wait(0.5);
        // Hiding the break within its lock time must also call off the freeze, so the clock still
        // runs a second later.
        ADBreak.Hide();
        pilot.Wait(1);
        Assert.Equal((1f, 1), (Clock.Scale, cancelled));
        Assert.Empty(pilot.Screens);
    });

    [Fact]
    public void The_text_bubble_completes_its_text_on_one_click_and_goes_on_at_the_next() => Sandbox.Run(pilot =>
    {
        BareScene.Open(pilot);
        const string first = "Build down from the king to the ace, in one suit.";
        bool closed = false;
        TextDialog.ShowText(first, next: () => TextDialog.ShowText("Good.", next: TextDialog.Close, close: () => closed = true));
        pilot.Wait(0.5);
        // The letters still to come are already in the text, under a fully transparent colour.
        Assert.Contains("<color=#00000000>", pilot.Texts.Single());
        pilot.Tap(10, 400);
        Assert.Equal([first], pilot.Texts);

        pilot.Wait(0.2);
        pilot.Tap(10, 400);
        pilot.Wait(1);
        Assert.Equal(["Good."], pilot.Texts);
        pilot.Tap(10, 400);
        pilot.Wait(0.3);
        Assert.True(closed);
        Assert.Empty(pilot.Screens);
    });
}
