using Engine.Motion;
using SkiaSharp;

namespace Game.Tests;

public class RendererTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void Layers_come_before_sibling_order_in_drawing_and_in_hits() => Sandbox.Run(pilot =>
    {
        var popup = new Box(Red).Sized(200).Having(new Sorting { Layer = Layer.Popup });
        Stage.Add(new Canvas().With(popup, new Box(Color.White).Sized(400), new Box(Blue).Sized(400)));
        Assert.Equal(SKColors.Red, Middle(pilot));
        Assert.Same(popup.Node, Sight.HitAt(Screen.Size / 2));

        popup.Node.Require<Sorting>().Enabled = false;
        Assert.Equal(SKColors.Blue, Middle(pilot));
    });

    [Fact]
    public void A_group_fades_the_children_a_tint_does_not_and_a_mirrored_node_is_drawn() => Sandbox.Run(pilot =>
    {
        var child = new Box(Red).Sized(200);
        child.Node.LocalScale = new Vector3(-1, 1, 0);
        var parent = new Box(Blue) { Alpha = 0 }.Sized(400).With(child);
        Stage.Add(new Canvas().With(parent));
        Assert.Equal(SKColors.Red, Middle(pilot));

        parent.Node.Add(new Group { Alpha = 0.5f });
        Assert.InRange(Middle(pilot).Red, 126, 129);
    });

    [Fact]
    public void A_border_kept_from_an_earlier_frame_follows_its_box_as_it_grows_turns_and_is_magnified() => Sandbox.Run(pilot =>
    {
        var kept = Bordered();
        var canvas = Stage.Add(new Canvas().With(kept));
        pilot.Draw().Dispose();

        Action<Box>[] changes = [box => box.Sized(300), box => box.Turned(30).Scaled(2.5f)];
        for (var i = 0; i < changes.Length; i++)
        {
            changes[i](kept);
            using var drawn = pilot.Draw();
            var fresh = canvas.Node.AddChild(Bordered());
            Array.ForEach(changes[..(i + 1)], change => change(fresh));
            kept.Node.Active = false;
            using var anew = pilot.Draw();
            Assert.Equal(anew.Bytes, drawn.Bytes);
            (kept.Node.Active, fresh.Node.Active) = (true, false);
        }

        static Box Bordered() => new Box(Blue, 30) { Border = new BoxBorder(Red, 6) }.Sized(200);
    });

    [Fact]
    public void Only_a_visible_change_asks_for_a_frame() => Sandbox.Run(pilot =>
    {
        var (box, hidden) = (new Box(Red).Sized(200), new Box(Blue).Hidden());
        Stage.Add(new Canvas().With(box, hidden));

        Assert.False(NeedsDrawAfter(() => box.Color = Red));
        Assert.False(NeedsDrawAfter(() => hidden.Node.AnchoredPosition = Vector2.One));
        Assert.All<Action>(
            [
                () => box.Color = Blue, () => box.Node.AnchoredPosition = Vector2.One, () => hidden.Node.Active = true,
                box.Node.MoveToFront, () => box.Enabled = false, hidden.Node.Destroy,
            ],
            change => Assert.True(NeedsDrawAfter(change)));

        bool NeedsDrawAfter(Action change)
        {
            Middle(pilot);
            change();
            pilot.Step();
            return Screen.NeedsDraw;
        }
    });

    [Fact]
    public void A_frame_drawn_only_where_things_changed_matches_one_drawn_whole() => Sandbox.Run(pilot =>
    {
        var inner = new Box(Color.White).Sized(30);
        var moving = new Box(Red, radius: 12) { Shadow = new BoxShadow(Blue, 16, 8) }.Sized(120).At(Anchor.Center, -200, 50).With(inner);
        var fading = new Box(Blue).Sized(300, 80).At(Anchor.Center, 150, -120).With(new Label("Spider").Sized(300, 80));
        var leaving = new Box(Color.White).Sized(60).At(Anchor.Center, 300, 200);
        var turning = new Box(Red).Sized(90).At(Anchor.Center, -300, -200).Having(new Sorting { Layer = Layer.Popup });
        var (under, over) = (Solid(Red).At(Anchor.Center, 200, 150), Solid(Color.White).At(Anchor.Center, 200, 150));
        Stage.Add(new Canvas().With(new Box(new Color(0, 0.4f, 0.2f)).Stretched(), moving, fading, leaving, turning, under, over));
        using var kept = new KeptFrame();
        pilot.Step();
        kept.Draw();

        Action[] changes =
        [
            () => moving.Node.AnchoredPosition += new Vector2(37.5f, -21),
            () => fading.Node.GetOrAdd<Group>().Alpha = 0.4f,
            () => leaving.Node.Active = false,
            () => turning.Turned(30),
            () => fading.Node.MoveToBack(),
            leaving.Node.Destroy,
            () => under.Color = Blue,
            () => over.Node.AnchoredPosition += new Vector2(45, 0),

            // Below a node that did not change itself, out of its place; and into another parent and on.
            () => inner.Node.AnchoredPosition += new Vector2(0, 150),
            () => inner.Node.SetParent(under.Node, keepWorld: true),
            () => inner.Node.AnchoredPosition += new Vector2(-150, 0),
        ];
        foreach (var change in changes)
        {
            change();
            pilot.Step();
            kept.Draw();
            Assert.NotEqual(Screen.Width * Screen.Height, Renderer.DrawnRects.Sum(rect => rect.Width * rect.Height));
            using var whole = pilot.Draw();
            Assert.Equal(whole.Bytes, kept.Bytes);
        }
    });

    [Fact]
    public void Particles_are_redrawn_each_where_it_was_and_is_and_the_frame_matches_one_drawn_whole() => Sandbox.Run(pilot =>
    {
        var shower = Confetti(burst: 24, speed: (60, 200), spin: (-300, 300), lifetime: 2, sway: 20).Stretched();
        Stage.Add(new Canvas().With(new Box(new Color(0, 0.4f, 0.2f)).Stretched(), new Box(Blue).Sized(300), shower));
        using var kept = new KeptFrame();
        pilot.Step();
        shower.Play();
        pilot.Step();
        kept.Draw();

        // Through the flight and past the last piece's end, which clears where it was.
        for (var frame = 0; frame < 130; frame++)
        {
            pilot.Step();
            kept.Draw();
            if (frame % 16 == 0 || shower.Count == 0)
            {
                Assert.InRange(Renderer.DrawnRects.Sum(rect => rect.Width * rect.Height), 1, Screen.Width * Screen.Height / 3f);
                using var whole = pilot.Draw();
                Assert.Equal(whole.Bytes, kept.Bytes);
            }

            if (shower.Count == 0)
            {
                return;
            }
        }

        Assert.Fail("The pieces outlived their lifetime.");
    });

    [Fact]
    public void A_frame_drawn_in_bands_on_several_threads_matches_one_drawn_in_one_go() => Sandbox.Run(pilot =>
    {
        var shower = new Particles(Art.Get("props/confetti_strip")) { Burst = 40, Speed = (60, 300), Spin = (-300, 300) }.Stretched();
        var turned = new Image(Art.Get("app/icon")) { Color = new Color(0.4f, 0.9f, 0.6f, 0.8f) }.Sized(500).Turned(17);
        Stage.Add(new Canvas().With(
            new Box(new Color(0, 0.4f, 0.2f)).Stretched(),
            turned,
            new Box(Red, radius: 12) { Shadow = new BoxShadow(Blue, 16, 8) }.Sized(300, 120).At(Anchor.Center, 200, -150),
            new Box(Blue, radius: 20).Sized(200, 90).At(Anchor.Center, -300, -100).Turned(-8),
            new Label("Spider").Sized(400, 120).At(Anchor.Center, -250, 200),
            shower));
        pilot.Step();
        shower.Play();
        pilot.Step(20);
        using var once = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var banded = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(once))
        {
            Renderer.Draw(canvas);
            Renderer.Draw(canvas);
        }

        using (var canvas = new SKCanvas(banded))
        using (var pixels = banded.PeekPixels())
        {
            // Bands begin once two frames in a row have run long.
            Renderer.BandsAfter = TimeSpan.Zero;
            var before = Renderer.FramesInBands;
            while (Renderer.FramesInBands == before)
            {
                Renderer.Draw(canvas, pixels: pixels);
            }
        }

        // Skia starts the antialiased edges of a turned shape anew at the top of each band, so a few of their pixels there
        // may be covered a little more or less; nothing else may differ.
        var (a, b) = (once.Bytes, banded.Bytes);
        Assert.InRange(Enumerable.Range(0, a.Length).Count(i => a[i] != b[i]), 0, a.Length / 10000);

        // A frame drawn again only where it has changed is played in bands too, and touches nothing else.
        turned.Turned(40);
        pilot.Step();
        using (var canvas = new SKCanvas(banded))
        using (var pixels = banded.PeekPixels())
        {
            Renderer.Draw(canvas, kept: true, pixels: pixels);
        }

        Assert.DoesNotContain(SKRect.Create(Screen.Width, Screen.Height), Renderer.DrawnRects);
        using var whole = pilot.Draw();
        (a, b) = (whole.Bytes, banded.Bytes);
        Assert.InRange(Enumerable.Range(0, a.Length).Count(i => a[i] != b[i]), 0, a.Length / 10000);
    });

    [Fact]
    public void Bands_begin_after_two_long_frames_in_a_row_and_a_frame_in_bands_is_weighed_alone_now_and_then() => Sandbox.Run(pilot =>
    {
        Stage.Add(new Canvas().With(new Box(Red).Sized(300)));
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var pixels = bitmap.PeekPixels();
        bool Banded(bool longBefore)
        {
            // A frame is weighed against the time allowed when the next begins.
            Renderer.BandsAfter = longBefore ? TimeSpan.Zero : TimeSpan.MaxValue;
            var before = Renderer.FramesInBands;
            Renderer.Draw(canvas, pixels: pixels);
            return Renderer.FramesInBands > before;
        }

        // Whether the frame before each ran long, and whether it is drawn in bands: a few frames after bands end, one long
        // frame leads back to them.
        (bool Long, bool Banded)[] quick = [.. Enumerable.Repeat((false, false), 11)];
        (bool Long, bool Banded)[] frames =
        [
            .. quick, (true, false), (false, false), (true, false), (true, true), (true, true), (false, false), (true, true),
            .. quick, (true, false), (true, true),
        ];
        Assert.Equal(frames.Select(frame => frame.Banded), frames.Select(frame => Banded(frame.Long)));

        // Long frames go on in bands, but for one in every so many, drawn alone; still long, it leads straight back to bands.
        var alone = Enumerable.Range(0, 500).Where(_ => !Banded(longBefore: true)).Count();
        Assert.Equal(2, alone);
        Banded(longBefore: false);
    });

    [Fact]
    public void A_picture_first_filled_part_way_round_makes_no_garbage() => Sandbox.Run(pilot =>
    {
        // Filled part way across first, which clips to a rectangle.
        var ring = new Image(Art.Get("app/icon")) { FillMode = FillMode.LeftToRight, FillAmount = 0.5f }.Sized(200);
        Stage.Add(new Canvas().With(new Box(Blue).Stretched(), ring));
        using var kept = new KeptFrame();
        foreach (var amount in (float[])[0.5f, 0.6f])
        {
            ring.FillAmount = amount;
            pilot.Step();
            kept.Draw();
        }

        // A still frame between, so that the ring, changed in place frame after frame, is not yet drawn over a kept picture of
        // what lies below it, the first of which makes the pixels that hold it.
        pilot.Step();
        kept.Draw();

        // The first sector clipped to in the process, as a ring around a button starts to fill in the middle of a win.
        ring.FillMode = FillMode.Clockwise;
        pilot.Step();
        Assert.Equal(0, kept.DrawAllocating());
    });

    [Fact]
    public void The_first_frame_drawn_in_bands_makes_no_garbage() => Sandbox.Run(pilot =>
    {
        Stage.Add(new Canvas().With(new Box(Red).Sized(300), new Label("Spider").Sized(400, 120).At(Anchor.Center, 0, 200)));
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var pixels = bitmap.PeekPixels();

        // The first frame drawn into new pixels, alone, as a window opens; then frames that run long, until one is in bands.
        Renderer.BandsAfter = TimeSpan.MaxValue;
        Renderer.Draw(canvas, pixels: pixels);
        Renderer.BandsAfter = TimeSpan.Zero;
        var (before, allocated) = (Renderer.FramesInBands, 0L);
        while (Renderer.FramesInBands == before)
        {
            allocated = GC.GetAllocatedBytesForCurrentThread();
            Renderer.Draw(canvas, pixels: pixels);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        Assert.Equal(0, allocated);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_round_picture_that_turns_is_redrawn_only_around_its_circle_and_matches_one_drawn_whole(bool cut) =>
        Sandbox.Run(pilot =>
    {
        var rays = (cut ? new Rays { Color = Red } : new Image(Art.Get("props/rays")) { IsRound = true, Color = Red }).Sized(600);
        rays.Node.AnchoredPosition = new Vector2(0.3f, -0.6f);
        Stage.Add(new Canvas().With(new Box(new Color(0, 0.4f, 0.2f)).Stretched(), new Box(Blue).Sized(300), rays));
        using var kept = new KeptFrame();
        pilot.Step();
        kept.Draw();

        // Cut rays come from their fade while new, and from a disc of it once at rest, which smooths their edges otherwise:
        // the kept frame and the whole one compared both light them from the disc.
        if (cut)
        {
            pilot.Step();
            kept.Draw();
        }

        kept.AssertLikeWhole(pilot);

        var side = Sight.RectOf(rays.Node).Width;
        foreach (var degrees in (float[])[10, 30, 45, 60, 89])
        {
            rays.Turned(degrees);
            pilot.Step();
            kept.Draw();

            // The box around the turned square would reach up to 1.41 times as far each way.
            Assert.All(Renderer.DrawnRects, rect => Assert.InRange(rect.Width, 0, side + 6));

            // Where the clip crosses the clear corners of the turned square, Skia's antialiasing may leave a level there.
            kept.AssertLikeWhole(pilot);
        }
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_drawn_from_the_pictures_kept_around_turning_rays_matches_one_drawn_whole(bool own) => Sandbox.Run(pilot =>
    {
        // Below the rays, across their square's edge, and holding them; above them a faded glow, a shower, and a panel over
        // the shower.
        var below = new Box(Blue).Sized(500, 200).At(Anchor.Center, -150, 120);
        var rays = new Rays { Color = Red }.Sized(600);
        var holder = new Box(Color.White.WithAlpha(0.1f)).Sized(100).At(Anchor.Center, 0.3f, -0.6f).With(rays.At(Anchor.Center));
        var glow = new Box(Color.White.WithAlpha(0.4f), radius: 60).Sized(300).At(Anchor.Center, 20.5f, 10);
        var shower = new Particles(Art.Get("props/confetti_strip")) { Burst = 30, Speed = (20, 60), Spin = (-90, 90), Lifetime = 9 }
            .Sized(400);
        var panel = new Box(new Color(0.2f, 0.8f, 0.3f), radius: 16).Sized(200, 80).At(Anchor.Center, 0, -100.4f);
        Stage.Add(new Canvas().With(new Box(new Color(0, 0.4f, 0.2f)).Stretched(), below, holder, glow, shower, panel));

        // Drawn into its own pixels, as the window's are, the rays are blended straight into them; in one go, not in bands.
        using var kept = new KeptFrame(own);
        Renderer.BandsAfter = TimeSpan.MaxValue;
        pilot.Step();
        shower.Play();
        pilot.Step();
        kept.Draw();

        // What changes in two frames in a row is drawn apart from then on, but for what holds the rays: the frame is drawn as
        // usual while it does. A frame drawn whole to compare breaks such a row.
        Action still = () => { }, move = () => panel.Node.AnchoredPosition += new Vector2(30, 0);
        Action tint = () => holder.Color = holder.Color.WithAlpha(0.3f - holder.Color.A);
        (Action Change, int Makes, bool Compared)[] frames =
        [
            (still, 0, true), (still, 1, true), (still, 0, true), (() => below.Color = Color.White, 1, true), (still, 0, true),
            (move, 1, true), (still, 0, true), (() => glow.Color = Blue, 1, true), (still, 0, true), (move, 1, false),
            (move, 1, true), (move, 0, true), (still, 0, true), (() => below.Color = Red, 1, true), (tint, 1, false),
            (tint, 0, false), (still, 1, true), (() => below.Color = Blue, 1, true), (still, 0, true),
        ];
        foreach (var ((change, makes, compared), frame) in frames.Select((step, i) => (step, i)))
        {
            rays.Turned(7.5f * (frame + 1));
            change();
            pilot.Step();
            var made = Renderer.LayersMade;
            var allocated = kept.DrawAllocating();
            Assert.True(makes == Renderer.LayersMade - made, $"frame {frame}: made {Renderer.LayersMade - made}");

            // Past the first frames, in which lists grow to their size, a frame that does not make the pictures allocates nothing.
            Assert.True(makes > 0 || frame < 2 || allocated == 0, $"frame {frame}: allocated {allocated}");
            if (!compared)
            {
                continue;
            }

            kept.AssertLikeWhole(pilot);
        }
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rays_lit_between_the_pictures_in_one_pass_over_their_square_match_a_frame_drawn_whole(bool showerBelow) =>
        Sandbox.Run(pilot =>
    {
        // Over the rays a glow and a solid panel, then a shower far from their square, a see-through badge half over the
        // panel, a shower in the square and a solid box past it; below them, a shower or none. The square is no whole number
        // of eight pixels wide.
        var under = Confetti(burst: showerBelow ? 20 : 0, speed: (20, 60), spin: (-90, 90), lifetime: 9).Sized(500);
        var rays = new Rays { Color = Red }.Sized(603);
        var glow = new Box(Color.White.WithAlpha(0.4f), radius: 60).Sized(300).At(Anchor.Center, 20.5f, 10);
        var panel = new Box(Blue, radius: 16).Sized(260, 120).At(Anchor.Center, -60, 90.3f);
        var far = Confetti(burst: 6, speed: (1, 2), spin: (-20, 20), lifetime: 9).Sized(100).At(Anchor.Center, -560, 300);
        var badge = new Box(Color.White.WithAlpha(0.5f), radius: 20).Sized(140, 60).At(Anchor.Center, 60, 130);
        var near = Confetti(burst: 30, speed: (20, 60), spin: (-90, 90), lifetime: 9).Sized(400);
        var box = new Box(new Color(0.9f, 0.7f, 0.1f)).Sized(150, 90).At(Anchor.Center, 120, -150.6f);
        Stage.Add(new Canvas().With(new Box(new Color(0, 0.4f, 0.2f)).Stretched(), under, rays, glow, panel, far, badge, near, box));
        using var kept = new KeptFrame(own: true);
        Renderer.BandsAfter = TimeSpan.MaxValue;
        pilot.Step();
        far.Play();
        near.Play();
        under.Play();
        pilot.Step();
        kept.Draw();

        AssertLitInOnePass(pilot, kept, rays, frames: 8);
    });

    [Fact]
    public void A_frame_that_moves_more_than_it_has_room_for_makes_no_garbage() => Sandbox.Run(pilot =>
    {
        // Each piece redraws where it was and where it is: half of them moving fit the room a frame keeps, all of them not.
        var pieces = Enumerable.Range(0, 200)
            .Select(i => new Box(i % 2 == 0 ? Blue : Red).Sized(6).At(Anchor.Center, (i % 20 * 40) - 400, (i / 20 * 50) - 250))
            .ToArray();
        Stage.Add(new Canvas().With([new Box(new Color(0, 0.4f, 0.2f)).Stretched(), .. pieces]));
        using var kept = new KeptFrame(own: true);
        Renderer.BandsAfter = TimeSpan.MaxValue;
        foreach (var (moving, frame) in ((int[])[100, 100, 100, 200, 200]).Select((moving, i) => (moving, i)))
        {
            foreach (var piece in pieces[..moving])
            {
                piece.Node.AnchoredPosition += new Vector2(3, 1);
            }

            pilot.Step();
            var allocated = kept.DrawAllocating();
            Assert.True(frame < 2 || allocated == 0, $"frame {frame}: allocated {allocated}");
        }

        kept.AssertLikeWhole(pilot);
    });

    [Fact]
    public void A_node_drawn_apart_from_the_pictures_around_turning_rays_goes_back_into_them_once_it_keeps_still() =>
        Sandbox.Run(pilot =>
    {
        var rays = new Rays { Color = Red }.Sized(600);
        var panel = new Box(Blue, radius: 16).Sized(200, 80).At(Anchor.Center, 0, -100.4f);
        Stage.Add(new Canvas().With(new Box(new Color(0, 0.4f, 0.2f)).Stretched(), rays, panel));
        using var kept = new KeptFrame();
        var turn = 0f;
        int Made(int frames, bool moving)
        {
            var made = Renderer.LayersMade;
            for (var frame = 0; frame < frames; frame++)
            {
                rays.Turned(turn += 0.5f);
                panel.Node.AnchoredPosition += moving ? new Vector2(3.25f, 0) : default;
                pilot.Step();
                kept.Draw();
            }

            return Renderer.LayersMade - made;
        }

        // Moving in frame after frame, as a screen's opening does, it is drawn apart; still for half a second, it is not.
        Made(2, moving: false);
        Made(4, moving: true);
        Assert.Equal(0, Made(25, moving: false));
        Assert.Equal(1, Made(20, moving: false));
        Assert.Equal(0, Made(40, moving: false));
        kept.AssertLikeWhole(pilot);
    });

    [Fact]
    public void A_frame_around_turning_rays_is_drawn_whole_only_for_what_changes_outside_their_square() => Sandbox.Run(pilot =>
    {
        // The rays' square is more than half the screen, and the box's old and new places less than a tenth of it.
        var rays = new Rays { Color = Red }.Sized(1150);
        var moving = new Box(Blue).Sized(300, 400).At(Anchor.Center, -760, 0);
        Stage.Add(new Canvas().With(new Box(new Color(0, 0.4f, 0.2f)).Stretched(), rays, moving));
        using var kept = new KeptFrame();
        for (var frame = 0; frame < 2; frame++)
        {
            rays.Turned(frame);
            pilot.Step();
            kept.Draw();
        }

        for (var frame = 2; frame < 6; frame++)
        {
            rays.Turned(frame);
            moving.Node.AnchoredPosition += new Vector2(frame % 2 == 0 ? 100 : -100, 0);
            pilot.Step();
            kept.Draw();
            Assert.DoesNotContain(SKRect.Create(Screen.Width, Screen.Height), Renderer.DrawnRects);
        }

        kept.AssertLikeWhole(pilot);
    });

    [Fact]
    public void What_crosses_the_edge_of_the_square_kept_around_turning_rays_is_redrawn_apart_from_it() => Sandbox.Run(pilot =>
    {
        // A box that moves in every frame, far from the rays' square, and then across its left edge.
        var rays = new Rays { Color = Red }.Sized(600);
        var box = new Box(Blue).Sized(60).At(Anchor.Center, -600, 0);
        Stage.Add(new Canvas().With(new Box(new Color(0, 0.4f, 0.2f)).Stretched(), rays, box));
        using var kept = new KeptFrame();
        var turn = 0f;
        float Largest(float x)
        {
            var largest = 0f;
            for (var frame = 0; frame < 14; frame++)
            {
                rays.Turned(turn += 0.5f);
                box.Node.AnchoredPosition = new Vector2(x, frame % 2 * 4);
                pilot.Step();
                kept.Draw();
                largest = frame < 2 ? 0 : Math.Max(largest, Renderer.DrawnRects.Max(rect => rect.Width * rect.Height));
            }

            return largest;
        }

        // The largest rectangle drawn is the square's own, which a piece crossing its edge does not widen into a ring; its
        // place wavers as the rays turn.
        var alone = Largest(-600);
        Assert.InRange(Largest(-300), alone - 1, alone + 1);
        kept.AssertLikeWhole(pilot);
    });

    [Fact]
    public void The_pictures_kept_around_turning_rays_serve_a_node_that_only_touches_their_square() => Sandbox.Run(pilot =>
    {
        var rays = new Rays { Color = Red }.Sized(600);
        var edge = new Box(Blue).Sized(200, 40);
        Stage.Add(new Canvas().With(new Box(new Color(0, 0.4f, 0.2f)).Stretched(), rays, edge));
        using var kept = new KeptFrame();
        var turn = 0f;
        int Made(float y)
        {
            edge.Node.AnchoredPosition = new Vector2(0, y);
            rays.Turned(turn += 0.5f);
            pilot.Step();
            var made = Renderer.LayersMade;
            kept.Draw();

            // A still frame between, so that the box is not found restless and drawn apart.
            rays.Turned(turn += 0.5f);
            pilot.Step();
            kept.Draw();
            return Renderer.LayersMade - made;
        }

        Made(0);

        // Stepping down out of the square, an eighth of a unit at a time, the box's place in pixels meets the square's lower
        // edge exactly at some step. Back inside, the picture above the rays is made again.
        for (var step = 0; step < 64; step++)
        {
            Made(-300 - 20 - step / 8f);
        }

        Assert.Equal(1, Made(-200));
        kept.AssertLikeWhole(pilot);
    });

    [Fact]
    public void Confetti_outside_the_rays_square_fall_over_pictures_of_the_screen_that_follow_what_changes_and_rests_there() =>
        Sandbox.Run(pilot =>
    {
        // Small rays in the middle; out of their square a panel below a veil that holds the shower, and a label above.
        var rays = new Rays { Color = Red }.Sized(240);
        var panel = new Box(Blue, radius: 16).Sized(300, 160).At(Anchor.Center, -500, 250);
        var shower = Confetti(burst: 40, speed: (20, 80), spin: (-220, 220), lifetime: 9).Stretched();
        var label = new Label("Spider").Sized(300, 80).At(Anchor.Center, 450, -250);
        var veil = new Box(Color.Black.WithAlpha(0.2f)).Stretched();
        Stage.Add(new Canvas().With(
            new Box(new Color(0, 0.4f, 0.2f)).Stretched(), panel, rays.At(Anchor.Center), veil.With(shower), label));
        using var kept = new KeptFrame();
        pilot.Step();
        shower.Play();
        pilot.Step();
        kept.Draw();

        // A change out of the square makes the pictures again; a node that moves in frame after frame is drawn apart.
        Action still = () => { }, move = () => label.Node.AnchoredPosition += new Vector2(0, 12);
        (Action Change, int Makes, bool Compared)[] frames =
        [
            (still, 0, true), (still, 1, true), (still, 0, true), (() => panel.Color = Red, 1, true), (still, 0, true),
            (move, 1, false), (move, 1, true), (move, 0, true), (still, 0, true), (() => panel.Color = Blue, 1, true),
            (still, 0, true),
        ];
        foreach (var ((change, makes, compared), frame) in frames.Select((step, i) => (step, i)))
        {
            rays.Turned(7.5f * (frame + 1));
            change();
            pilot.Step();
            var made = Renderer.LayersMade;
            kept.Draw();
            Assert.True(makes == Renderer.LayersMade - made, $"frame {frame}: made {Renderer.LayersMade - made}");
            Assert.InRange(Renderer.DrawnRects.Sum(rect => rect.Width * rect.Height), 1, Screen.Width * Screen.Height / 2f);
            if (compared)
            {
                kept.AssertLikeWhole(pilot);
            }
        }

        // The veil, which meets the square, where it is drawn in every frame, goes back into the pictures once it has kept still
        // for a while, its shower falling on, which makes them again once; the label, which costs nothing out there while it
        // keeps still, stays apart.
        var (remade, turn) = (0, frames.Length);
        for (var frame = 0; frame < 42; frame++)
        {
            rays.Turned(7.5f * ++turn);
            if (frame < 2)
            {
                veil.Color = veil.Color.WithAlpha(0.3f + 0.1f * frame);
            }

            pilot.Step();
            var made = Renderer.LayersMade;
            kept.Draw();
            remade += frame < 2 ? 0 : Renderer.LayersMade - made;
        }

        Assert.Equal(1, remade);
        kept.AssertLikeWhole(pilot);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_node_that_changes_in_every_frame_is_drawn_over_a_picture_of_what_lies_below_it(bool own) => Sandbox.Run(pilot =>
    {
        // A pulsing frame around a stack of cards, over a sliver of the next one, at places between pixels; a panel that moves
        // elsewhere, and a veil that comes over the frame.
        Graphic[] stack =
        [
            Solid(Color.White).At(Anchor.Center, -100.3f, 60.6f), Solid(Red).At(Anchor.Center, -100.3f, 30.2f),
            new Image(Art.Get("app/icon")).Sized(200).At(Anchor.Center, 95.4f, 20),
        ];
        var pulse = new Group();
        var frame = new Box(Red.WithAlpha(0.2f), radius: 15) { Border = new BoxBorder(Red, 7) }.Sized(210.5f, 250)
            .At(Anchor.Center, -100.3f, 40.6f).Having(pulse);
        var panel = new Box(Blue).Sized(100).At(Anchor.Center, 350, 0);
        var veil = new Box(Blue.WithAlpha(0.5f)).Sized(60).At(Anchor.Center, 350, -200);
        Stage.Add(new Canvas().With([new Box(new Color(0, 0.4f, 0.2f)).Stretched(), .. stack, frame, panel, veil]));
        using var kept = new KeptFrame(own);
        pilot.Step();
        kept.Draw();

        // The picture is made once the frame has changed twice in a row, and again after anything else changes there; nothing
        // is kept below while something drawn later lies there. A frame drawn whole to compare breaks the row. Once the first
        // is made, no frame allocates, not even one that makes it again.
        Action still = () => { }, move = () => panel.Node.AnchoredPosition += new Vector2(0, 7.5f);
        Action below = () => stack[1].Color = Color.White, cover = () => veil.Node.AnchoredPosition = new Vector2(-90, 10);
        Action uncover = () => veil.Node.AnchoredPosition = new Vector2(350, -200);
        (Action Change, int Makes, bool Compared)[] frames =
        [
            (still, 0, false), (still, 1, false), (move, 0, true), (still, 0, false), (still, 1, false), (move, 0, false),
            (below, 1, false), (still, 0, true), (still, 0, false), (still, 1, false), (cover, 1, false), (still, 0, false),
            (still, 0, true), (uncover, 0, false), (still, 1, false), (still, 0, true),
        ];
        foreach (var ((change, makes, compared), i) in frames.Select((step, i) => (step, i)))
        {
            pulse.Alpha = 0.35f + 0.05f * i;
            change();
            pilot.Step();
            var made = Renderer.BelowsMade;
            var allocated = kept.DrawAllocating();
            Assert.True(makes == Renderer.BelowsMade - made, $"frame {i}: made {Renderer.BelowsMade - made}");
            Assert.True(i < 3 || allocated == 0, $"frame {i}: allocated {allocated}");
            if (compared)
            {
                using var whole = pilot.Draw();
                Assert.Equal(whole.Bytes, kept.Bytes);
            }
        }
    });

    [Fact]
    public void A_node_that_swells_and_sways_in_place_is_drawn_over_a_picture_that_grows_to_hold_its_reach() => Sandbox.Run(pilot =>
    {
        // A picture on a button that beckons, over a card and specks at places between pixels, some of which only the room
        // kept around its reach takes in until it swells over them, and under a card drawn after it.
        var specks = new[] { (193.3f, 0f), (-193.6f, 20.4f), (0.2f, 192.5f), (-20.5f, -193.2f) }
            .Select(at => new Box(Color.White).Sized(10).At(Anchor.Center, at.Item1, at.Item2).Node);
        var button = new Box(Red.WithAlpha(0.6f), radius: 30) { Border = new BoxBorder(Red, 7) }.Sized(240).At(Anchor.Center, -0.3f, 0.6f);
        Stage.Add(new Canvas().With([
            new Box(new Color(0, 0.4f, 0.2f)).Stretched(), new Box(Blue).Sized(200).At(Anchor.Center, -130.6f, -110.2f), .. specks,
            button, new Box(Blue.WithAlpha(0.5f)).Sized(200).At(Anchor.Center, 60.4f, 150),
        ]));
        using var kept = new KeptFrame();
        pilot.Step();
        kept.Draw();

        // It swells and turns, and back: the picture is made only as the place reaches out, and every frame is served over it.
        var made = Renderer.BelowsMade;
        for (var i = 1; i <= 24; i++)
        {
            var swell = MathF.Sin(i * MathF.PI / 12);
            button.Node.LocalScale = new Vector3(1 + swell * 0.3f, 1 + swell * 0.3f, 1);
            button.Node.LocalAngles = new Vector3(0, 0, swell * 12);
            pilot.Step();
            kept.Draw();
        }

        Assert.InRange(Renderer.BelowsMade - made, 1, 6);
        using var whole = pilot.Draw();
        Assert.Equal(whole.Bytes, kept.Bytes);
    });

    [Fact]
    public void Two_nodes_that_change_in_place_at_once_are_each_drawn_over_a_picture_of_their_own() => Sandbox.Run(pilot =>
    {
        // A frame that pulses around a card while a button beside it swells and sways, both at places between pixels, the
        // button under a veil drawn after it.
        var pulse = new Group();
        var frame = new Box(Red.WithAlpha(0.2f), radius: 15) { Border = new BoxBorder(Red, 7) }.Sized(210.5f, 250)
            .At(Anchor.Center, -250.3f, 40.6f).Having(pulse);
        var button = new Box(Blue.WithAlpha(0.6f), radius: 30) { Border = new BoxBorder(Blue, 5) }.Sized(160).At(Anchor.Center, 250.4f, -0.6f);
        Stage.Add(new Canvas().With([
            new Box(new Color(0, 0.4f, 0.2f)).Stretched(), Solid(Color.White).At(Anchor.Center, -250.3f, 30.2f), frame,
            new Box(Red).Sized(120).At(Anchor.Center, 200.6f, 40.2f), button, new Box(Red.WithAlpha(0.5f)).Sized(100).At(Anchor.Center, 300, 60.4f),
        ]));
        using var kept = new KeptFrame(own: true);
        pilot.Step();
        kept.Draw();

        // Each keeps its picture, made again only as the button reaches out, and the frame is drawn as a whole one would be.
        var (made, late) = (Renderer.BelowsMade, 0);
        for (var i = 1; i <= 36; i++)
        {
            pulse.Alpha = 0.35f + (0.65f * MathF.Abs(MathF.Sin(i * MathF.PI / 18)));
            var swell = MathF.Sin(i * MathF.PI / 12);
            button.Node.LocalScale = new Vector3(1 + (swell * 0.2f), 1 + (swell * 0.2f), 1);
            button.Node.LocalAngles = new Vector3(0, 0, swell * 10);
            pilot.Step();
            var before = Renderer.BelowsMade;
            kept.Draw();
            late += i > 24 ? Renderer.BelowsMade - before : 0;
        }

        Assert.InRange(Renderer.BelowsMade - made, 2, 8);
        Assert.Equal(0, late);
        using var whole = pilot.Draw();
        Assert.Equal(whole.Bytes, kept.Bytes);
    });

    [Fact]
    public void A_node_drawn_from_its_picture_while_it_moves_shows_changes_below_and_rests_sharp() => Sandbox.Run(pilot =>
    {
        var inner = new Box(Red).Sized(100);
        var card = new Box(Color.White, radius: 10).Sized(200).Having(new DrawCache()).With(inner);
        Stage.Add(new Canvas().With(new Box(Blue).Stretched(), card));
        using var kept = new KeptFrame();
        pilot.Step();
        kept.Draw();

        // A look that changes in every frame would be drawn as usual, so the changes come a frame apart.
        (Action Also, SKColor Seen)[] moves =
        [
            (() => { }, SKColors.Red), (() => inner.Color = Color.White, SKColors.White), (() => { }, SKColors.White),
            (() => inner.Color = Blue, SKColors.Blue),
        ];
        foreach (var (also, seen) in moves)
        {
            card.Node.AnchoredPosition += new Vector2(10.25f, 0);
            also();
            pilot.Step();
            kept.Draw();
            Assert.Equal(seen, kept.Centre);
        }

        pilot.Step();
        Assert.True(Screen.NeedsDraw);
        kept.Draw();
        using var whole = pilot.Draw();
        Assert.Equal(whole.Bytes, kept.Bytes);
    });

    [Fact]
    public void Nodes_drawn_from_their_pictures_make_nothing_as_they_start_move_turn_and_rest() => Sandbox.Run(pilot =>
    {
        // Cards of a few pictures each, all starting to move in the same frame, as at a win.
        var cards = Enumerable.Range(0, 12)
            .Select(i => new Box(Color.White, radius: 10).Sized(100, 140).Having(new DrawCache()).With(new Box(i % 2 == 0 ? Red : Blue).Sized(40)))
            .ToArray();
        Stage.Add(new Canvas().With([new Box(Blue).Stretched(), .. cards]));
        using var kept = new KeptFrame();
        pilot.Step();
        kept.Draw();

        long Drawing(int frame)
        {
            foreach (var (card, i) in cards.Select((card, i) => (card, i)))
            {
                // Moving for a while, turning now and then, and resting between.
                if (frame % 40 < 25)
                {
                    card.Node.AnchoredPosition = new Vector2(-300 + i * 50 + frame * 3.25f % 200, 0);
                }

                card.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, frame % 80 < 40 ? 0 : frame * 0.05f);
            }

            pilot.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            kept.Draw();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round of frames lets everything be made once: the cards' pixels and the lists that grow to their size.
        for (var frame = 0; frame < 80; frame++)
        {
            Drawing(frame);
        }

        Assert.All(Enumerable.Range(80, 160), frame => Assert.Equal(0, Drawing(frame)));
    });

    [Fact]
    public void A_node_under_a_solid_one_is_left_out_only_where_the_cover_is_whole() => Sandbox.Run(pilot =>
    {
        // Near a corner of the lower box, inside its rounding.
        (string Case, Action<Box, Node> Cover, bool Shows)[] cases =
        [
            ("an equal box on top", (_, _) => { }, false),
            ("faded", (over, _) => over.Node.Add(new Group { Alpha = 0.5f }), true),
            ("turned", (over, _) => over.Turned(45), true),
            ("cut by a mask", (_, mask) => mask.Add(new Mask()), true),
        ];
        foreach (var (name, cover, shows) in cases)
        {
            Stage.Root.Children.ToList().ForEach(node => node.DestroyNow());
            var (under, over) = (Solid(Red), Solid(Blue));
            var mask = new Node("Mask").Sized(120).With(over);
            Stage.Add(new Canvas().With(under, mask));
            cover(over, mask);
            using var frame = pilot.Draw();
            var probe = Sight.RectOf(under.Node);
            var seen = frame.GetPixel((int)(probe.X + probe.Width * 0.1f), (int)(probe.Y + probe.Height * 0.1f));
            Assert.True(shows == seen.Red > 60, $"{name}: {seen}");
        }
    });

    [Fact]
    public void A_node_partly_under_solid_ones_looks_as_if_it_were_drawn_whole() => Sandbox.Run(pilot =>
    {
        // A card's picture: paper with rounded corners, shaded so that any pixel out of place shows.
        using var bitmap = new SKBitmap(200, 280);
        using (var paper = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(200, 280), [SKColors.White, SKColors.Orange], SKShaderTileMode.Clamp);
            paper.Clear();
            paper.DrawRoundRect(0, 0, 200, 280, 16, 16, paint);
        }

        var picture = Sprite.Decode("card", bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray())!;
        var solid = true;
        Image Card(float x, float y) => new Image(picture).Sized(100, 140).At(Anchor.Center, x, y)
            .Having(new Opaque { Radius = 8, IsSolid = () => solid });

        // Stacked as on the table at places between pixels, under a turned cover, under a faded one, and a card with a shape
        // on it, whose edge would be traced apart under a cut.
        Image[] stack = [Card(-300.3f, 150.6f), Card(-290.8f, 120.2f), Card(-300.3f, 100.5f)];
        var (turned, turning) = (Card(-100, 0), Card(-80.5f, -20.5f).Turned(20));
        var (faded, fading) = (Card(100, 0), Card(120, -20));
        fading.Node.Add(new Group { Alpha = 0.5f });
        var shape = new Box(Red, radius: 12).Sized(60).At(Anchor.Center, 0.3f, 0.2f);
        var (shaped, over) = (Card(300, 0).With(shape), Card(310.5f, -60.5f));
        Stage.Add(new Canvas().With(new Box(new Color(0, 0.4f, 0.2f)).Stretched()).With(
            [.. stack.Select(card => card.Node), turned.Node, turning.Node, faded.Node, fading.Node, shaped.Node, over.Node]));
        using var cut = pilot.Draw();
        solid = false;
        pilot.Step();
        using var whole = pilot.Draw();
        Assert.Equal(whole.Bytes, cut.Bytes);
    });

    [Fact]
    public void Pixels_under_a_solid_picture_are_not_cleared_first_and_the_rest_are() => Sandbox.Run(pilot =>
    {
        using var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Bgra8888, SKAlphaType.Opaque));
        bitmap.Erase(new SKColor(20, 110, 60));
        var sprite = Sprite.Decode("felt", bitmap.Encode(SKEncodedImageFormat.Jpeg, 100).ToArray());
        var felt = new Image(sprite) { Fit = ImageFit.Cover }.Sized(400, 300);
        var claimed = false;
        felt.Node.Add(new Opaque { IsSolid = () => claimed || felt.IsSolid });
        var card = new Box(Red, radius: 10).Sized(100).At(Anchor.Center, -60, 0);
        Stage.Add(new Canvas().With(felt, card));
        using var kept = new KeptFrame();
        pilot.Step();
        kept.Draw();
        Assert.True(felt.IsSolid);

        // Within the felt, across its edge onto the bare screen, and back.
        foreach (var x in (float[])[-20, 190, 300, 20])
        {
            card.Node.AnchoredPosition = new Vector2(x, 30);
            pilot.Step();
            kept.Draw();
            using var whole = pilot.Draw();
            Assert.Equal(whole.Bytes, kept.Bytes);
        }

        // Faded, yet claimed solid, it would show the last frame through where the card was.
        (felt.Color, claimed) = (Color.White.WithAlpha(0.5f), true);
        pilot.Step();
        kept.Draw();
        card.Node.AnchoredPosition = new Vector2(-20, 30);
        pilot.Step();
        kept.Draw();
        using var cleared = pilot.Draw();
        Assert.NotEqual(cleared.Bytes, kept.Bytes);
    });

    [Fact]
    public void A_shadow_beneath_a_solid_node_is_left_out_only_where_the_node_paints_over_it() => Sandbox.Run(pilot =>
    {
        var (face, claimed) = (new Box(Color.White, radius: 10).Sized(100, 140), false);
        var shadow = new Box(new Color(0, 0, 0, 0.5f), radius: 14).Sized(112, 152).At(Anchor.Center, 0.4f, -2.3f);
        var card = new Node("Card").Sized(100, 140).Having(new Opaque { Radius = 10, IsSolid = () => claimed, Beneath = shadow })
            .With(shadow, face);
        card.AnchoredPosition = new Vector2(30.5f, 10.2f);
        Stage.Add(new Canvas().With(new Box(Blue).Stretched()).With(card));
        using var whole = pilot.Draw();
        claimed = true;
        pilot.Step();
        using var cut = pilot.Draw();
        Assert.Equal(whole.Bytes, cut.Bytes);

        // A face that fades, yet is claimed solid, shows that the shadow under it is not drawn.
        face.Color = Color.White.WithAlpha(0.5f);
        pilot.Step();
        using var seen = pilot.Draw();
        claimed = false;
        pilot.Step();
        using var drawn = pilot.Draw();
        Assert.NotEqual(drawn.GetPixel(drawn.Width / 2 + 30, drawn.Height / 2 - 10), seen.GetPixel(seen.Width / 2 + 30, seen.Height / 2 - 10));
    });

    [Fact]
    public void A_turned_node_at_rest_keeps_its_picture_and_shows_changes_below() => Sandbox.Run(pilot =>
    {
        var inner = new Box(Red).Sized(100);
        var card = new Box(Color.White, radius: 10).Sized(200).Having(new DrawCache()).With(inner);
        card.Turned(30);
        Stage.Add(new Canvas().With(new Box(Blue).Stretched(), card));
        using var kept = new KeptFrame();
        pilot.Step();
        kept.Draw();
        pilot.Step();
        Assert.False(Screen.NeedsDraw);

        inner.Color = Color.White;
        pilot.Step();
        kept.Draw();
        Assert.Equal(SKColors.White, kept.Centre);
        pilot.Step();
        Assert.False(Screen.NeedsDraw);
        using var whole = pilot.Draw();
        Assert.Equal(whole.Bytes, kept.Bytes);
    });

    [Fact]
    public void A_tinted_picture_looks_the_same_once_its_tint_is_copied() => Sandbox.Run(pilot =>
    {
        var image = new Image(Art.Get("app/icon")) { Color = new Color(0.4f, 0.9f, 0.6f, 0.8f) }.Sized(190).At(Anchor.Center, 20.4f, -7.3f);
        Stage.Add(new Canvas().With(new Box(Blue).Stretched(), image));
        using var filtered = pilot.Draw();
        pilot.Step();
        using var copied = pilot.Draw();
        var (a, b) = (filtered.Bytes, copied.Bytes);
        Assert.Contains(a, channel => channel is > 0 and < 255);
        Assert.All(Enumerable.Range(0, a.Length), i => Assert.InRange(a[i] - b[i], -2, 2));
    });

    [Fact]
    public void A_tinted_picture_drawn_at_new_sizes_and_copied_in_its_tint_makes_no_garbage() => Sandbox.Run(pilot =>
    {
        var image = new Image(Art.Get("props/confetti_star")) { Color = Red }.Sized(40);
        Stage.Add(new Canvas().With(new Box(Blue).Stretched(), image));
        using var kept = new KeptFrame();
        int Growing(int from)
        {
            // As it pops in, resting a few frames at each size: its pixels are made at each size, and a tinted copy of them.
            var allocating = 0;
            for (var frame = 0; frame < 30; frame++)
            {
                image.Node.Size = new Vector2(from + frame / 3 * 9);
                pilot.Step();
                var before = GC.GetAllocatedBytesForCurrentThread();
                kept.Draw();
                allocating += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
            }

            return allocating;
        }

        // Once a first growth has made the page of copies and the lists, ten new sizes make nothing, but for a list that may
        // grow once; each picture made would otherwise be an object of the drawing library, and each copy a cell.
        Growing(40);
        Assert.InRange(Growing(44), 0, 1);
    });

    [Fact]
    public void Particles_born_in_tints_of_their_own_make_no_garbage_as_they_are_first_drawn() => Sandbox.Run(pilot =>
    {
        Particles Stream(params Color[] tints) =>
            new Particles(Art.Get("props/confetti_dot")) { Rate = 40, Tints = tints, Lifetime = 2, Speed = 30 }.Sized(400);
        var canvas = Stage.Add(new Canvas().With(new Box(Blue).Stretched(), Stream(Color.White, new Color(0.5f, 0.5f, 1))));
        using var kept = new KeptFrame();
        long Drawing()
        {
            pilot.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            kept.Draw();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A first stream lets the lists grow and the pictures be made; a second, in tints of its own, readies them as it starts.
        for (var frame = 0; frame < 30; frame++)
        {
            Drawing();
        }

        canvas.Node.AddChild(Stream(Red, new Color(0.2f, 0.8f, 0.3f), new Color(0.9f, 0.7f, 0.1f)));
        Assert.All(Enumerable.Range(0, 30).Select(_ => Drawing()), allocated => Assert.Equal(0, allocated));
    });

    [Theory]
    [InlineData("a frame that pulses, first kept below")]
    [InlineData("confetti, first turned")]
    [InlineData("a label, first scaled and then changed")]
    [InlineData("a raised button that swells, straight into the frame's pixels")]
    public void What_an_animation_first_draws_in_the_middle_of_it_makes_no_garbage(string what) => Sandbox.Run(pilot =>
    {
        // Each in a process of its own, as in a game where nothing before drew the like: after frames of a table where a
        // panel moves, the animation's first frames.
        var panel = new Box(Red, radius: 10) { Border = new BoxBorder(Blue, 4) }.Sized(200);
        var canvas = Stage.Add(new Canvas().With(
            new Box(Blue).Stretched(), panel, new Image(Art.Get("app/icon")).Sized(100).At(Anchor.Center, 300, 0)));
        using var kept = new KeptFrame(own: what.EndsWith("pixels", StringComparison.Ordinal));
        for (var frame = 0; frame < 3; frame++)
        {
            panel.Node.AnchoredPosition = new Vector2(-300 + 10 * frame, 0);
            pilot.Step();
            kept.Draw();
        }

        var pulse = new Group();
        var label = new Label("1", 60).Sized(200, 80).At(Anchor.Center, 0, 250);
        var raised = new Box(Red, radius: 24) { BottomColor = Blue, Shadow = new BoxShadow(Color.Black.WithAlpha(0.2f), 10, 4) }
            .Sized(420, 104).At(Anchor.Center, 0, -250);
        Action<int> animate = what switch
        {
            "a frame that pulses, first kept below" => Start(
                new Box(Red.WithAlpha(0.2f), radius: 15) { Border = new BoxBorder(Red, 7) }.Sized(210, 250).Having(pulse),
                frame => pulse.Alpha = 0.3f + 0.02f * frame),
            "confetti, first turned" => Start(
                new Particles(Art.Get("props/confetti_dot")) { Rate = 40, Lifetime = 2, Speed = 30 }.Sized(400), _ => { }),
            "a raised button that swells, straight into the frame's pixels" => Start(raised, frame => raised.Scaled(1 + 0.002f * frame)),
            _ => Start(label, frame => label.Text = $"{frame % 10}"),
        };

        // The frame in which the animation starts is one of a kind; each after it allocates nothing.
        Action<int> Start(Graphic graphic, Action<int> change)
        {
            canvas.Node.AddChild(graphic.Node);
            pilot.Step();
            kept.Draw();
            return change;
        }

        Assert.All(Enumerable.Range(1, 20), frame =>
        {
            animate(frame);
            var before = GC.GetAllocatedBytesForCurrentThread();
            pilot.Step();
            kept.Draw();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        });
    });

    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    public void A_part_of_a_picture_looks_the_same_once_it_is_copied_out(float alpha) => Sandbox.Run(pilot =>
    {
        var part = new Image(Art.Get("app/icon")) { Uv = new Rect(0.25f, 0.5f, 0.5f, 0.25f), Color = Color.White.WithAlpha(alpha) }
            .Sized(95, 47.5f).At(Anchor.Center, 20.4f, -7.3f);
        Stage.Add(new Canvas().With(new Box(Blue).Stretched(), part));
        using var first = pilot.Draw();
        pilot.Step();
        using var copied = pilot.Draw();
        Assert.Contains(first.Bytes, channel => channel is > 0 and < 255);
        Assert.Equal(first.Bytes, copied.Bytes);
    });

    [Fact]
    public void A_faded_tinted_picture_at_rest_looks_the_same_once_its_fade_is_copied_in_and_when_its_copy_takes_an_old_cell() =>
        Sandbox.Run(pilot =>
        {
            // Over a picture, so that every pixel blends with something different.
            var dimmed = new Image(Art.Get("app/icon")) { Color = new Color(0.4f, 0.9f, 0.6f) }.Sized(95).At(Anchor.Center, 20.4f, -7.3f);
            Stage.Add(new Canvas().With(new Image(Art.Get("app/icon")).Stretched(), dimmed));
            // From the frame drawn through a shader on: the first frame of all is drawn before the tint is copied.
            byte[] Settled(float alpha, int frames, int shaded = 0)
            {
                dimmed.Alpha = alpha;
                var drawn = new List<byte[]>();
                for (var frame = 0; frame < frames; frame++)
                {
                    pilot.Step();
                    using var bitmap = pilot.Draw();
                    drawn.Add(bitmap.Bytes);
                }

                Assert.All(drawn.Skip(shaded + 1), bytes => Assert.Equal(drawn[shaded], bytes));
                return drawn[shaded];
            }

            Assert.Contains(Settled(0.3f, 6, shaded: 1), channel => channel is > 0 and < 255);

            // Left long enough for its copy to be given up, and then another fade, whose copy takes the cell given back.
            Settled(0.5f, 200);
            Settled(0.7f, 6);
        });

    [Fact]
    public void Tinted_pictures_fading_in_together_look_the_same_drawn_through_a_shader_and_from_the_copy_of_the_fade() =>
        Sandbox.Run(pilot =>
        {
            // Two alike, a half screen apart: in each frame the first is drawn faded through a shader, the second from the copy
            // of the fade made as it is asked for again.
            var canvas = new Canvas();
            Stage.Add(canvas.With(new Box(Blue).Stretched()));
            using (pilot.Draw())
            {
            }

            var half = Screen.Width / 2;
            Assert.Equal(0, half % 2);
            Image Dimmed(float x)
            {
                var dimmed = new Image(Art.Get("app/icon")) { Color = new Color(0.4f, 0.9f, 0.6f) }.Sized(95).At(Anchor.Center, 20.4f, -7.3f);
                canvas.Node.AddChild(new Image(Art.Get("app/icon")).Sized(300).At(Anchor.Center, x / canvas.PixelsPerUnit, 0).With(dimmed));
                return dimmed;
            }

            var (first, second) = (Dimmed(-half / 2), Dimmed(half / 2));
            for (var alpha = 0.04f; alpha < 0.5f; alpha += 0.04f)
            {
                first.Alpha = second.Alpha = alpha;
                pilot.Step();
                using var frame = pilot.Draw();
                for (var y = 0; y < frame.Height; y++)
                {
                    for (var x = 0; x < half; x++)
                    {
                        Assert.Equal(frame.GetPixel(x, y), frame.GetPixel(x + half, y));
                    }
                }
            }
        });

    private static Box Solid(Color color) => new Box(color, radius: 10).Sized(200).Having(new Opaque { Radius = 10, IsSolid = () => true });

    [Fact]
    public void A_turned_picture_drawn_straight_into_the_frames_pixels_matches_one_drawn_by_the_library() => Sandbox.Run(pilot =>
    {
        // A card, whose rim is a faint shadow, over stripes it is blended with: turned, magnified or shrunk, faded, and across
        // the screen's right edge.
        var stripes = Enumerable.Range(0, 12).Select(i => new Box(i % 2 == 0 ? Red : Blue).Sized(1400, 40).At(Anchor.Center, 0, 40 * i - 240));
        var card = new Image(Art.Get("result/card_K")).Sized(168, 236);
        var group = new Group();
        Stage.Add(new Canvas().With(stripes.Select(stripe => stripe.Node)).With(card.Having(group)));
        (float Angle, float Scale, float Alpha, Vector2 Anchor)[] cases =
        [
            (16.373f, 1, 1, Anchor.Center), (-32.746f, 1, 1, Anchor.Center), (90, 1, 1, Anchor.Center), (7, 1.7f, 1, Anchor.Center),
            (-61, 0.6f, 1, Anchor.Center), (40, 1, 0.45f, Anchor.Center), (-20, 1, 1, Anchor.Right),
        ];
        foreach (var (angle, scale, alpha, anchor) in cases)
        {
            card.At(anchor, 10.3f, -7.6f).Turned(angle).Scaled(scale);
            group.Alpha = alpha;
            // A picture drawn at a new size makes do with a nearby one for a frame.
            pilot.Draw().Dispose();
            using var own = new KeptFrame(own: true);
            own.Draw();
            own.AssertLikeWhole(pilot);
        }
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_turned_picture_is_left_out_only_where_the_one_drawn_next_paints_over_it(bool coverIsOpaque) => Sandbox.Run(pilot =>
    {
        // A card under another, over stripes, at turns that hide its either side; a star, clear at its corners, is no cover.
        var stripes = Enumerable.Range(0, 12).Select(i => new Box(i % 2 == 0 ? Red : Blue).Sized(1400, 40).At(Anchor.Center, 0, 40 * i - 240));
        var under = new Image(Art.Get("result/card_J")).Sized(168, 236);
        var over = new Image(Art.Get(coverIsOpaque ? "result/card_K" : "props/star")).Sized(168, 236);
        Stage.Add(new Canvas().With(stripes.Select(stripe => stripe.Node)).With(under.At(Anchor.Center, 10.3f, 0), over.At(Anchor.Center, 60.7f, -9)));
        byte[] Drawn((Image, Rect)? cover)
        {
            under.CoveredBy = cover;
            using var own = new KeptFrame(own: true);
            own.Draw();
            return own.Bytes;
        }

        foreach (var (low, high) in new[] { (20f, 5f), (-15f, -30f), (7.5f, -60f), (-16.4f, 32.7f) })
        {
            under.Turned(low);
            over.Turned(high);
            pilot.Draw().Dispose();
            var (whole, cut) = (Drawn(null), Drawn((over, new Rect(0.07f, 0.06f, 0.86f, 0.88f))));
            if (coverIsOpaque)
            {
                Assert.Equal(whole, cut);
            }
            else
            {
                Assert.NotEqual(whole, cut);
            }
        }
    });

    [Fact]
    public void Turned_pieces_with_sharp_edges_drawn_straight_into_the_frames_pixels_fill_the_pixels_the_library_does() =>
        Sandbox.Run(pilot =>
    {
        // Strips and curls, whose paint reaches their pictures' edges, spinning and shrinking over stripes, faded in and out,
        // some across the screen's edges.
        var shower = SpinningOverStripes((0.6f, 1.2f), Art.Get("props/confetti_strip"), Art.Get("props/confetti_curl"));
        pilot.Step();
        shower.Play();
        for (var frame = 0; frame < 8; frame++)
        {
            pilot.Step(6);
            using var own = new KeptFrame(own: true);
            own.Draw();
            own.AssertLikeWhole(pilot);
        }
    });

    [Fact]
    public void A_card_that_glides_between_pixels_drawn_straight_into_the_frames_pixels_matches_one_drawn_by_the_library() =>
        Sandbox.Run(pilot =>
    {
        // A card of two pictures, drawn from one picture of it as it moves, over stripes it is blended with: at offsets between
        // pixels, on sixteenths and halves of one, faded, past the screen's edge, shrunk as the table shrinks cards, and cut
        // where a solid box drawn after it paints over it.
        var stripes = Enumerable.Range(0, 12).Select(i => new Box(i % 2 == 0 ? Red : Blue).Sized(1400, 40).At(Anchor.Center, 0, 40 * i - 240));
        var card = new Image(Art.Get("result/card_K")).Sized(168, 236).Having(new DrawCache())
            .Having(new Opaque { Radius = 8, IsSolid = () => true }).With(new Image(Art.Get("app/icon")).Sized(60).At(Anchor.Center, 20.5f, 0));
        var group = new Group();
        Stage.Add(new Canvas().With(stripes.Select(stripe => stripe.Node)).With(card.Having(group), Solid(Blue).Sized(60, 90).At(Anchor.Center, 15, 30)));
        (float X, float Y, float Scale, float Alpha, Vector2 Anchor)[] cases =
        [
            (10.3f, -7.6f, 1, 1, Anchor.Center), (-200.0625f, 33.5f, 1, 1, Anchor.Center), (0.5f, 0.5f, 1, 1, Anchor.Center),
            (41.71f, 12.29f, 0.7063f, 1, Anchor.Center), (-3.37f, 100.81f, 1, 0.45f, Anchor.Center), (-60.2f, 3.4f, 1, 1, Anchor.Right),
            (80.9f, -50.1f, 1, 1, Anchor.Left),
        ];
        foreach (var (x, y, scale, alpha, anchor) in cases)
        {
            group.Alpha = alpha;
            card.At(anchor, x, y).Scaled(scale);
            pilot.Draw().Dispose();

            // The card is drawn from its picture only as it moves: each frame compared sees it come from somewhere else.
            card.At(anchor, x + 5, y);
            pilot.Draw().Dispose();
            card.At(anchor, x, y);
            using var own = new KeptFrame(own: true);
            own.Draw();
            card.At(anchor, x + 5, y);
            pilot.Draw().Dispose();
            card.At(anchor, x, y);
            using var library = new KeptFrame();
            library.Draw();
            Assert.Equal(library.Bytes, own.Bytes);
        }
    });

    [Fact]
    public void A_raised_box_drawn_straight_into_the_frames_pixels_matches_one_drawn_by_the_library() => Sandbox.Run(pilot =>
    {
        // A button's ground, whose colour runs down it over a soft shadow, between stripes and a caption: swelling and moving
        // between pixels, with and without a border, wider than tall and taller than wide, across the screen's edge; then still,
        // as a box passes over a part of it, which alone is drawn again.
        var stripes = Enumerable.Range(0, 12).Select(i => new Box(i % 2 == 0 ? Red : Blue).Sized(1400, 40).At(Anchor.Center, 0, 40 * i - 240));
        var ground = new Box(new Color(0.23f, 0.49f, 0.87f), radius: 24)
        {
            BottomColor = new Color(0.19f, 0.41f, 0.72f),
            Shadow = new BoxShadow(Color.Black.WithAlpha(0.2f), 10, 4),
        };
        var caption = new Box(Color.White).Sized(120, 30).At(Anchor.Center, 90, -10);
        var passing = new Box(Red).Sized(80).At(Anchor.Center, 0, 400);
        Stage.Add(new Canvas().With(stripes.Select(stripe => stripe.Node)).With(ground.Node, caption.Node, passing.Node));
        using var own = new KeptFrame(own: true);
        (float Scale, Vector2 Size, Vector2 At, float Border)[] cases =
        [
            (1, new(420, 104), new(0, 0), 0), (1.037f, new(420, 104), new(10.3f, -7.6f), 0), (1.013f, new(420, 104), new(-0.37f, 0.52f), 3),
            (2.3f, new(420, 104), new(0.5f, 0.25f), 0), (0.61f, new(300, 90), new(3.1f, 2.9f), 0), (1.2f, new(110, 330), new(-40.2f, 20.7f), 5),
            (1.5f, new(420, 104), new(900.4f, 60.3f), 0), (1.037f, new(420, 104), new(10.3f, -7.6f), 0),
        ];
        foreach (var (scale, size, at, border) in cases)
        {
            ground.Border = new BoxBorder(Red, border);
            ground.Sized(size.X, size.Y).At(Anchor.Center, at.X, at.Y).Scaled(scale);
            Draw();
        }

        foreach (var step in Enumerable.Range(0, 8))
        {
            passing.At(Anchor.Center, -60.3f + 9.7f * step, 60.6f - 11.1f * step);
            Draw();
        }

        void Draw()
        {
            pilot.Step();
            own.Draw();
            using var whole = pilot.Draw();
            Assert.Equal(whole.Bytes, own.Bytes);
        }
    });

    [Fact]
    public void Rays_lit_over_a_small_shower_below_them_take_the_pictures_there_flat_and_the_shower_as_drawn() =>
        Sandbox.Run(pilot =>
    {
        // Below the rays, a small shower in a corner of their square and a see-through veil over it and past it, as a title's
        // twinkles lie below a chest's rays; above them a solid panel and a shower in the square. The shower below moves away
        // once.
        var under = Confetti(burst: 12, speed: (10, 30), spin: (-90, 90), lifetime: 9).Sized(130).At(Anchor.Center, -150.5f, -170);
        var veil = new Box(Color.White.WithAlpha(0.3f)).Sized(220, 90).At(Anchor.Center, -120, -150.3f);
        var rays = new Rays { Color = Red }.Sized(603);
        var panel = new Box(Blue).Sized(260, 120).At(Anchor.Center, 20, 90.3f);
        var near = Confetti(burst: 20, speed: (20, 60), spin: (-90, 90), lifetime: 9).Sized(300);
        Stage.Add(new Canvas().With(new Box(new Color(0, 0.4f, 0.2f)).Stretched(), under, veil, rays, panel, near));
        using var kept = new KeptFrame(own: true);
        pilot.Step();
        under.Play();
        near.Play();
        pilot.Step();
        kept.Draw();
        AssertLitInOnePass(pilot, kept, rays, frames: 10, frame => under.Node.AnchoredPosition += frame == 5 ? new Vector2(60, 40) : default);
    });

    [Fact]
    public void A_turned_picture_drawn_where_it_is_all_paper_matches_one_drawn_from_its_samples() => Sandbox.Run(pilot =>
    {
        // A card with ink close to its paper, over stripes, at turns and sizes that cross the ink's edges every way. Each size is
        // first drawn from its samples alone, and in the next frame its paper is filled as that colour: the same bytes.
        var stripes = Enumerable.Range(0, 12).Select(i => new Box(i % 2 == 0 ? Red : Blue).Sized(1400, 40).At(Anchor.Center, 0, 40 * i - 240));
        var card = new Image(Art.Get("result/card_K")).Sized(168, 236);
        Stage.Add(new Canvas().With(stripes.Select(stripe => stripe.Node)).With(card.At(Anchor.Center, 10.3f, -7.6f)));
        foreach (var (angle, scale) in new[] { (16.4f, 1.03f), (-32.7f, 1.31f), (61, 0.83f), (-7, 1.67f), (90, 1.12f) })
        {
            card.Turned(angle).Scaled(scale);
            pilot.Draw().Dispose();
            using var sampled = new KeptFrame(own: true);
            sampled.Draw();
            using var paper = new KeptFrame(own: true);
            paper.Draw();
            Assert.Equal(sampled.Bytes, paper.Bytes);
            paper.AssertLikeWhole(pilot);
        }
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rays_lit_over_a_few_pieces_of_a_shower_far_apart_below_them_lay_each_pieces_blocks_anew(bool veiled) =>
        Sandbox.Run(pilot =>
    {
        // Below the rays, a few small pieces apart across their square and past its sides, each flying a block or more a
        // frame, and between them and the rays a see-through veil or nothing: where a piece lies now, what lies below is laid
        // again under it, flat or picture by picture; where none lies, the pictures serve flat. The square is more than 64
        // blocks of the pass wide, and no whole number of them.
        var under = Confetti(burst: 12, speed: (300, 600), spin: (-90, 90), lifetime: 9).Sized(1040, 800);
        var veil = veiled ? new Box(Blue.WithAlpha(0.5f)).Sized(600, 400) : null;
        var rays = new Rays { Color = Red }.Sized(900);
        Stage.Add(new Canvas().With(new Box(new Color(0, 0.4f, 0.2f)).Stretched(), under, veil, rays));
        using var kept = new KeptFrame(own: true);
        pilot.Step();
        under.Play();
        pilot.Step();
        kept.Draw();
        AssertLitInOnePass(pilot, kept, rays, frames: 12);
    });

    [Fact]
    public void Rays_lit_over_boxes_moving_below_them_and_partly_under_a_solid_panel_show_each_box_where_the_panel_is_not() =>
        Sandbox.Run(pilot =>
    {
        // Below the rays, a bar wider than the panel over them, whose ends show on either side of it, and a box that shows
        // past its right side; both slide a few pixels a frame, so that they come and go under the panel's sides, which lie
        // within blocks of the pass. Where the panel hides them, what lies below is not read.
        var bar = new Box(Blue).Sized(300, 40).At(Anchor.Center, -40, 0);
        var box = new Box(new Color(0.9f, 0.7f, 0.1f)).Sized(90, 30).At(Anchor.Center, 40, -50);
        var rays = new Rays { Color = Red }.Sized(600);
        var panel = new Box(Color.White).Sized(203, 150).At(Anchor.Center, -40.5f, 0);
        Stage.Add(new Canvas().With(new Box(new Color(0, 0.4f, 0.2f)).Stretched(), bar, box, rays, panel));
        using var kept = new KeptFrame(own: true);
        Renderer.BandsAfter = TimeSpan.MaxValue;
        void Slide(int frame)
        {
            bar.Node.AnchoredPosition += new Vector2(frame % 4 < 2 ? 3 : -5, 0);
            box.Node.AnchoredPosition += new Vector2(frame % 4 < 2 ? -5 : 3, 0);
        }

        // Found to move in frame after frame, they are drawn apart once the pictures are made again.
        for (var frame = 0; frame < 3; frame++)
        {
            Slide(frame);
            pilot.Step();
            kept.Draw();
        }

        AssertLitInOnePass(pilot, kept, rays, frames: 12, Slide);
    });

    /// <summary>
    /// Turns the rays by a step in each frame, after any change asked for: each frame at rest is lit in one pass, into the
    /// frame's own pixels, allocates nothing once the first drawn in part after the pictures are made has been, and matches
    /// one drawn whole.
    /// </summary>
    private static void AssertLitInOnePass(Pilot pilot, KeptFrame kept, Rays rays, int frames, Action<int>? change = null)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            rays.Turned(7.5f * (frame + 1));
            change?.Invoke(frame);
            pilot.Step();
            var composed = Renderer.LayersComposed;
            var allocated = kept.DrawAllocating();
            Assert.True(frame < 2 || Renderer.LayersComposed == composed + 1, $"frame {frame}: not lit in one pass");
            Assert.True(frame < 3 || allocated == 0, $"frame {frame}: allocated {allocated}");
            kept.AssertLikeWhole(pilot);
        }
    }

    [Fact]
    public void A_box_that_fades_in_place_is_drawn_again_from_what_it_left_in_the_same_colours() => Sandbox.Run(pilot =>
    {
        // A frame that pulses through six colours around a card, at places between pixels, under a veil drawn after it.
        var pulse = new Group();
        var frame = new Box(Red.WithAlpha(0.2f), radius: 15) { Border = new BoxBorder(Red, 7) }.Sized(210.5f, 250)
            .At(Anchor.Center, -100.3f, 40.6f).Having(pulse);
        var card = Solid(Color.White).At(Anchor.Center, -100.3f, 30.2f);
        var veil = new Box(Blue.WithAlpha(0.5f)).Sized(60).At(Anchor.Center, -100, 150.4f);
        Stage.Add(new Canvas().With([new Box(new Color(0, 0.4f, 0.2f)).Stretched(), card, frame, veil]));
        using var kept = new KeptFrame(own: true);
        pilot.Step();
        kept.Draw();
        float[] alphas = [0.35f, 0.5f, 0.65f, 1, 0.8f, 0.6f];
        var (seen, redrawn) = (new byte[alphas.Length][], Renderer.BelowsRedrawn);
        void Pulse(int i, Action? change = null)
        {
            pulse.Alpha = alphas[i % alphas.Length];
            change?.Invoke();
            pilot.Step();
            var allocated = kept.DrawAllocating();
            Assert.True(i < 2 * alphas.Length || allocated == 0, $"frame {i}: allocated {allocated}");
        }

        // The first round is drawn by the library, the picture made in its second frame; the next two give the same frames,
        // all but the first colour, which came before the picture, from what the frame left in it.
        for (var i = 0; i < 3 * alphas.Length; i++)
        {
            Pulse(i);
            if (i < alphas.Length)
            {
                seen[i] = [.. kept.Bytes];
            }
            else
            {
                Assert.True(seen[i % alphas.Length].AsSpan().SequenceEqual(kept.Bytes), $"frame {i}");
            }
        }

        Assert.Equal(2 * alphas.Length - 1, Renderer.BelowsRedrawn - redrawn);

        // A card that changes below, or the veil above, makes the picture again, which gives up the looks kept with the last,
        // and a frame of another colour is a look of its own: none is drawn from a look kept before.
        redrawn = Renderer.BelowsRedrawn;
        Pulse(1, () => card.Color = Blue);
        Pulse(2);
        Pulse(3);
        Pulse(2, () => veil.Color = Red.WithAlpha(0.5f));
        Pulse(2, () => frame.Color = Blue.WithAlpha(0.2f));
        Assert.Equal(redrawn, Renderer.BelowsRedrawn);
        using var whole = pilot.Draw();
        Assert.Equal(whole.Bytes, kept.Bytes);
    });

    [Fact]
    public void A_wide_shadow_copied_while_its_box_rests_matches_one_blurred_anew() => Sandbox.Run(pilot =>
    {
        // A notice whose shadow is blurred farther than the box is tall, over stripes, at a place between pixels: a box passes
        // through the shadow's reach, so that only parts of it are drawn again; then the notice moves a little, and fades. Nor
        // does keeping its shadow again make garbage.
        (float X, float Y, float Alpha)[] states =
        [
            (0, 0, 1), (-300, 0, 1), (-150, 0, 1), (0, 0, 1), (150, 0, 1), (300, 0, 1), (300, 0.5f, 1), (150, 0.5f, 1),
            (150, 0.5f, 0.6f), (0, 0.5f, 0.6f), (0, 0.5f, 1), (-150, 0.5f, 1),
        ];
        var (scene, notice, passer) = Scene();
        using var kept = new KeptFrame(own: true);
        var frames = new List<byte[]>();
        foreach (var (state, i) in states.Select((state, i) => (state, i)))
        {
            Place(notice, passer, state);
            pilot.Step();
            var allocated = kept.DrawAllocating();
            Assert.True(i < 2 || allocated == 0, $"frame {i}: allocated {allocated}");
            frames.Add([.. kept.Bytes]);
        }

        // Each against a notice drawn for the first time, whose shadow the library blurs.
        scene.Destroy();
        foreach (var (state, i) in states.Select((state, i) => (state, i)))
        {
            (scene, notice, passer) = Scene();
            Place(notice, passer, state);
            pilot.Step();
            using var fresh = pilot.Draw();
            Assert.True(fresh.Bytes.AsSpan().SequenceEqual(frames[i]), $"frame {i}");
            scene.Destroy();
        }

        static (Node Scene, Box Notice, Box Passer) Scene()
        {
            var stripes = Enumerable.Range(0, 12).Select(i => new Box(i % 2 == 0 ? Red : Blue).Sized(1400, 40).At(Anchor.Center, 0, 40 * i - 240));
            var notice = new Box(Color.White, radius: 16) { Shadow = new BoxShadow(Color.Black.WithAlpha(0.42f), 44, 16) }.Sized(600, 160)
                .Having(new Group());
            var passer = new Box(Red).Sized(60);
            var scene = new Canvas().With(stripes.Select(stripe => stripe.Node)).With(notice.Node, passer.Node).Node;
            Stage.Add(scene);
            return (scene, notice, passer);
        }

        static void Place(Box notice, Box passer, (float X, float Y, float Alpha) state)
        {
            notice.At(Anchor.Center, 0.3f, 20.6f + state.Y);
            notice.Node.GetOrAdd<Group>().Alpha = state.Alpha;
            passer.At(Anchor.Center, state.X, -110);
        }
    });

    [Fact]
    public void Turned_pieces_with_sharp_edges_cut_by_the_changed_rectangles_fill_the_pixels_the_library_does() =>
        Sandbox.Run(pilot =>
    {
        // Cards, whose faint rim shows where each row's run ends, as pieces with sharp edges spinning, shrinking and fading over
        // stripes, drawn frame after frame into the frame's own pixels kept from the last: so each is drawn in the rectangles
        // that changed around it, cut by them and by the screen's edges, as the library cuts its outline.
        var shower = SpinningOverStripes((1, 2), Art.Get("result/card_K"));
        using var kept = new KeptFrame(own: true);
        pilot.Step();
        shower.Play();
        kept.Draw();
        for (var frame = 0; frame < 40; frame++)
        {
            pilot.Step(2);
            kept.Draw();
            kept.AssertLikeWhole(pilot);
        }
    });

    // A shower of pieces with sharp edges, spinning and shrinking, over all the screen, above red and blue stripes.
    private static Particles SpinningOverStripes(Spread lifetime, params Sprite?[] pictures)
    {
        var stripes = Enumerable.Range(0, 12).Select(i => new Box(i % 2 == 0 ? Red : Blue).Sized(1400, 40).At(Anchor.Center, 0, 40 * i - 240));
        var shower = new Particles(pictures)
        {
            Burst = 120,
            Size = (20, 60),
            EndScale = 0.5f,
            Speed = (100, 400),
            Spin = (-300, 300),
            Lifetime = lifetime,
        }.Stretched();
        Stage.Add(new Canvas().With(stripes.Select(stripe => stripe.Node)).With(shower));
        return shower;
    }

    private static SKColor Middle(Pilot pilot)
    {
        using var frame = pilot.Draw();
        return frame.GetPixel(frame.Width / 2, frame.Height / 2);
    }

    /// <summary>Pixels that keep the last frame, as the window's do: drawn whole at first, then only where things changed.</summary>
    /// <param name="own">Whether the renderer is given the pixels themselves, as the window's raster surface gives them.</param>
    /// <summary>A shower of strips and dots of confetti, as the celebrations throw.</summary>
    private static Particles Confetti(int burst, Spread speed, Spread spin, float lifetime, float sway = 0) =>
        new(Art.Get("props/confetti_strip"), Art.Get("props/confetti_dot"))
        {
            Burst = burst,
            Size = (20, 38),
            Speed = speed,
            Spin = spin,
            Sway = sway,
            Lifetime = lifetime,
        };

    private sealed class KeptFrame : IDisposable
    {
        private readonly SKBitmap _pixels = new(Screen.Width, Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        private readonly SKCanvas _canvas;
        private readonly SKPixmap? _own;
        private bool _drawn;

        /// <param name="own">
        /// Drawn into its own pixels, as the window's are, and in one go: a frame that ran long on a slow machine would
        /// otherwise be played in bands by the library, whose turned edges may start a row apart at a band's end.
        /// </param>
        public KeptFrame(bool own = false)
        {
            (_canvas, _own) = (new SKCanvas(_pixels), own ? _pixels.PeekPixels() : null);
            if (own)
            {
                Renderer.BandsAfter = TimeSpan.MaxValue;
            }
        }

        public byte[] Bytes => _pixels.Bytes;

        public SKColor Centre => _pixels.GetPixel(_pixels.Width / 2, _pixels.Height / 2);

        public void Draw()
        {
            Renderer.Draw(_canvas, kept: _drawn, pixels: _own);
            _drawn = true;
        }

        /// <summary>Draws the frame, and tells how many bytes that allocated.</summary>
        public long DrawAllocating()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Draw();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        /// <summary>
        /// The frame drawn whole now differs from this one by at most 2 levels in any byte, as the blend of kept pictures may
        /// round otherwise.
        /// </summary>
        public void AssertLikeWhole(Pilot pilot)
        {
            using var whole = pilot.Draw();
            var (a, b) = (whole.Bytes, Bytes);
            Assert.All(Enumerable.Range(0, a.Length).Where(i => a[i] != b[i]), i => Assert.InRange(a[i] - b[i], -2, 2));
        }

        public void Dispose()
        {
            _own?.Dispose();
            _canvas.Dispose();
            _pixels.Dispose();
        }
    }
}
