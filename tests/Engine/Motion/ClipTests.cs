/*
 * Checks things that move or are drawn in depth: clips played by a ClipPlayer, particle bursts,
 * and quads seen through a camera. Each test puts its nodes on the Stage, advances time by known
 * steps, and compares poses, logged events or pixels. Solid supplies plain textures by drawing a
 * box off screen.
 */
namespace Game.Tests;

public class ClipTests
{
    [Fact]
    public void A_player_poses_raises_events_holds_while_disabled_and_runs_on_into_the_next_state() => Sandbox.Run(_ =>
    {
        var (lid, log) = (new Node("Lid"), "");
        var player = new ClipPlayer()
            .Add(new Clip("Open", 0.5f).Turn("Lid", (0, 0), (0.5f, 80, Ease.Linear)).At(0.5f, () => log += "o"), then: "Idle")
            .Add(new Clip("Idle", 0.125f, loops: true).At(0, () => log += "i"));
        Stage.Add(player.With(lid));
        Stage.Step(0.25f);
        player.Enabled = false;
        Stage.Step(0.25f);
        Assert.Equal((40, 0.5f), (lid.LocalAngles.Z, player.NormalizedTime));

        player.Enabled = true;
        Stage.Step(0.3f);
        Stage.Step(0.3f);
        // The first step of 0.3 takes Open past 0.5 and enters Idle, which logs o and i. The
        // second spans two more loops of 0.125, which log two more. Idle does not turn the lid, so
        // it stays at 80.
        Assert.Equal((80, "Idle", "oiii"), (lid.LocalAngles.Z, player.State, log));
    });

    [Fact]
    public void A_slot_plays_its_replacement_and_an_event_may_start_another_state() => Sandbox.Run(pilot =>
    {
        var log = "";
        var player = Stage.Add(
            new ClipPlayer().Add(new Clip("Slot", 0), "Start").Add(new Clip("Other", 1).At(1, () => log += "other")));
        // Both events fall at 0.5, but the first leaves the state, so the second must not be
        // heard.
        player.Replace("Slot", new Clip("Theme", 1).At<ClipPlayer>(0.5f, self => self.Play("Other")).At(0.5f, () => log += "!"));
        player.Play("Start");
        pilot.Wait(3);
        Assert.Equal("other", log);
        Assert.True(player.NormalizedTime > 1);
    });

    [Fact]
    public void A_burst_dies_out_and_then_asks_for_no_more_frames() => Sandbox.Run(pilot =>
    {
        var burst = Stage.Add(new Canvas())
            .Node.AddChild(new Particles(Solid(Color.White)) { Burst = 20, Speed = 100, Lifetime = (0.5f, 1) });
        burst.Play();
        // At 0.4 even the shortest life of 0.5 is not over; at 1.1 the longest, 1, is.
        pilot.Wait(0.4);
        Assert.Equal(20, burst.Count);
        pilot.Wait(0.7);
        pilot.Draw().Dispose();
        pilot.Step();
        Assert.Equal((0, false), (burst.Count, Screen.NeedsDraw));
    });

    [Fact]
    public void A_camera_draws_nearer_quads_larger_and_on_top_and_skips_those_that_face_away() => Sandbox.Run(pilot =>
    {
        // The near plate comes first among the children, so only its depth can put it on top.
        var subject = new Node().With(Plate(new Color(1, 0, 0), 100, z: -500), Plate(new Color(0, 0, 1), 400, z: 0));
        // Turned away; if drawn, it would cover the far plate and the black pixel at 85.
        subject.AddChild(Plate(Color.White, 900, z: -100)).LocalAngles = new Vector3(0, 180, 0);
        var camera = new Camera { Subject = subject, FieldOfView = 90 };
        camera.Node.LocalPosition = new Vector3(0, 0, -1000);
        Stage.Add(new Canvas().With(subject, camera, new CameraView { Camera = camera }.Stretched()));
        pilot.Step();

        // 800 pixels span 2000 units at the far plate, and 1000 at the near one.
        using var frame = pilot.Draw();
        // The near plate reaches 50 * 0.8 = 40 pixels from the centre and the far one 200 * 0.4 =
        // 80, so 35 is red, 45 blue and 85 empty.
        Assert.Equal(["#ffff0000", "#ff0000ff", "#ff000000"],
            new[] { 35, 45, 85 }.Select(x => frame.GetPixel(640 + x, 400).ToString()));

        static Node Plate(Color color, float side, float z) =>
            new Node { LocalPosition = new Vector3(0, 0, z) }.Having(new Quad { Texture = Solid(color) }).Sized(side);
    });

    private static Sprite Solid(Color color)
    {
        var box = new Box(color, 0).Sized(8);
        var canvas = Stage.Add(new Canvas().With(box));
        var texture = new RenderTexture("solid", 8, 8);
        texture.Render(box.Node);
        // Removed at once, after rendering, so that the box does not appear in the test's own
        // scene.
        canvas.Node.DestroyNow();
        return texture.Sprite;
    }
}
