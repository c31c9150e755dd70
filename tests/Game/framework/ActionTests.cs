/*
 * Runs the small animation components in a bare scene, without the game's own screens, and checks
 * them at chosen moments. Each test opens the scene, adds nodes with their actions, lets the pilot
 * advance time and then reads positions, colours or drawn pixels.
 */
namespace Game.Tests;

public class ActionTests
{
    [Fact]
    public void A_move_lands_on_its_moving_target_and_no_move_leaves_a_record() => Sandbox.Run(pilot =>
    {
        var canvas = BareScene.Open(pilot);
        Node coin = canvas.AddChild(new Node()), purse = canvas.AddChild(new Node()), stray = canvas.AddChild(new Node());
        int arrived = 0;
        // The target moves for most of the coin's flight, so a move that read its goal once at the
        // start would miss 500.
        purse.TweenLocalMoveX(500, 0.9f);
        UITweenMgr.S.DoMove(coin, purse, 1, () => arrived++);
        // A killed move must not call its callback, and must also leave the count of running
        // moves.
        UITweenMgr.S.DoMove(stray, purse, 1, () => arrived++).Kill();
        pilot.Wait(1.1);

        Assert.Equal(500, coin.LocalPosition.X, 2);
        Assert.Equal((1, 0), (arrived, UITweenMgr.S.MoveCount));
    });

    [Fact]
    public void Counted_actions_run_their_turns_and_end_where_they_should() => Sandbox.Run(pilot =>
    {
        var fading = new Box(Color.White).Having(new FadeAction { times = 2 });
        var pulsing = new Node().Having(new ScaleAction { times = 2, scaleTime = 0.5f });
        var flipping = new Node().Having(new FlipAction { targetAngleY = 180, isLocal = false });
        var moving = new Node().Having(new Move2d { to = new Vector2(100, 33), duration = 0.51f });
        Sprite?[] frames = [Art.Get("icons/spade"), Art.Get("icons/heart"), Art.Get("icons/club")];
        var cycling = new Image().Having(new ImageAnimation { sprites = frames, times = 1 });
        var figure = new ArtText { artChars = [new(frames[0], '1')], gapX = 4, text = "1x1" };
        BareScene.Open(pilot).With(fading, pulsing, flipping, moving, cycling, figure);

        // The first check falls inside the actions, when fade, scale and turn are under way; the
        // second comes after all of them have ended.
        pilot.Wait(0.5);
        Assert.Equal(0.5, fading.Alpha, 0.1);
        Assert.Equal(1.5, pulsing.LocalScale.X, 0.05);
        Assert.Equal(90, flipping.LocalAngles.Y, 5.0);

        pilot.Wait(2);
        Assert.Equal((1f, Vector3.One, Quaternion.Identity), (fading.Alpha, pulsing.LocalScale, flipping.LocalRotation));
        // Move2d removes itself on arrival, and the node must stand exactly on the target, though
        // 0.51 seconds is no whole number of frames.
        Assert.Equal((new Vector3(100, 33, 0), null), (moving.LocalPosition, moving.Get<Move2d>()));
        Assert.Same(frames[2], cycling.Sprite);
        // The "x" has no sprite, so only two glyphs are made, placed evenly around the centre.
        Assert.Equal([-28, 28], figure.Node.Children.Select(glyph => glyph.LocalPosition.X));
    });

    [Fact]
    public void A_shifted_shade_gives_the_upper_half_the_top_colour() => Sandbox.Run(pilot =>
    {
        var shade = new ShadeColor { _topColor = new Color(1, 0, 0), _buttomColor = new Color(0, 0, 1), _colorScale = 0.5f };
        BareScene.Open(pilot).With(new Box(Color.White).Stretched().Having(shade));
        pilot.Step();

        using var frame = pilot.Draw();
        // With a scale of 0.5 the top colour holds down to the middle at 400. Below it the blend
        // gets only halfway, so the last row has about 127 blue.
        Assert.Equal((255, 255), (frame.GetPixel(640, 5).Red, frame.GetPixel(640, 395).Red));
        Assert.InRange(frame.GetPixel(640, 798).Blue, 122, 132);
    });
}
