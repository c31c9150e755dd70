/*
 * Checks the guides that lead a player by dimming, by a pointing finger or by a suggestion after
 * some wins. A modal guide moves its target under its own mask and puts it back when it ends, so
 * the tests compare parents in the node tree as well as what is on the screen. The suit guide
 * keeps a step that moves from suggesting to trying to asking, and the last test sets the first of
 * these by hand.
 */
namespace Game.Tests;

public class GuideTests
{
    private static TaskGuideSuit SuitGuide => TaskGuideSuit.S;

    [Fact]
    public void A_modal_guide_dims_the_screen_lifts_its_target_and_gives_up_on_a_missing_one() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        var button = UIMgr.S.uiCanvas.AddChild(PrimaryButton("OK").Named("Probe").Wide(400).At(Anchor.Center));
        // The guide finds its target by this tag, not by the node's name, which serves the pilot's
        // tap.
        button.Node.Add(new GuideButton { guideTag = "Probe", animated = false });
        int pressed = 0;
        GuideDialog.Show("Probe", () => pressed++, null);
        pilot.Wait(0.5);
        var mask = UIMgr.S.GetOpenedUIDialogByName(UIDialogName.GuideDialog)!.Require<Box>();
        Assert.Equal(180 / 255f, mask.Color.A, 3);
        // Under the mask's node the button is drawn above the dimming and can be pressed.
        Assert.Same(mask.Node, button.Node.Parent);
        pilot.Tap("Probe");
        pilot.Step();
        Assert.Equal(1, pressed);
        Assert.Same(UIMgr.S.uiCanvas, button.Node.Parent);
        Assert.DoesNotContain(nameof(GuideDialog), pilot.Screens);

        // Without its target the guide waits a little, then gives the screen back, and stays due.
        GuideDialog.Show("Nowhere", () => pressed++, null);
        pilot.Wait(1);
        Assert.Contains(nameof(GuideDialog), pilot.Screens);
        pilot.Wait(3);
        Assert.DoesNotContain(nameof(GuideDialog), pilot.Screens);
        // Giving up must not count as a press, so the count stays at 1.
        Assert.Equal(1, pressed);
        Assert.True(pilot.IsPlayable());
    });

    [Fact]
    public void The_finger_of_the_first_dead_end_points_at_its_button_without_hiding_the_caption() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        MagicWandDialog.Show(isFailed: true, null);
        pilot.WaitUntil(() => pilot.Find("Hand") is not null);
        var button = Sight.RectOf(pilot.Find("MagicWandDialog/Use")!);
        // The finger and its ripple move, so one look is not enough: 90 frames in steps of 6 give
        // 15 looks.
        for (int frame = 0; frame < 90; frame += 6)
        {
            var caption = pilot.Look().Single(thing => thing.Text == "Use it").Rect;
            foreach (var part in new[] { "Hand", "Ripple" }.SelectMany(Sight.Named).Select(Sight.RectOf))
                Assert.False(part.Overlaps(caption), $"{part} lies over {caption}");

            // Without this check a finger far away from the button would pass the one above.
            Assert.All(Sight.Named("Hand"), hand => Assert.True(Sight.RectOf(hand).Overlaps(button)));
            pilot.Step(6);
        }
    });

    [Fact]
    public void Trying_two_suits_asks_after_that_game_whether_to_stay() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        DataMgr.S.player.totalWinCount = 3;
        SuitGuide.step = TaskGuideSuit.Suggesting;
        // A move on the first deal makes it a game in play, which the new deal then gives up.
        pilot.Tap("Stock4");
        pilot.Wait(1);
        var round = GameMgr.S.playingRound;
        GuideSuitDialog.Open(null);
        pilot.WaitUntil(() => pilot.CanTap("GuideSuitDialog/TryNow"));
        pilot.Tap("GuideSuitDialog/TryNow");

        // The new deal gives the old game up, which must not count as the trial.
        pilot.WaitUntil(() => GameMgr.S.playingRound != round && GameMgr.S.playingRound != null);
        Assert.Equal((TaskGuideSuit.Trying, 1), (SuitGuide.step, DataMgr.S.settings.suit));
        pilot.DismissPopups();
        pilot.WinQuickly();
        Assert.Equal(TaskGuideSuit.Asking, SuitGuide.step);
    });
}
