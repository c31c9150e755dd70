/*
 * Compares the time of a plain Skia loop with that of the engine showing the same moving scene,
 * both drawn by the processor onto one canvas. Run builds the engine's stage, then draws each
 * frame first with DrawBare and then with RunFrame, and reports medians, their ratio, allocations
 * and the frames drawn once all motion has stopped. Place and LapSeconds feed both sides, so a
 * change to the layout or the speed reaches both. The window size, the painted pictures and
 * DrawBare also serve the bare window's moving run.
 */
using System.Diagnostics;
using Engine;
using Engine.Motion;
using Engine.UI;
using SkiaSharp;

namespace Bench;

/// <summary>What the engine adds to a frame: a background and 104 moving pictures, by a bare loop and by the engine.</summary>
internal static class FrameBench
{
    private const int Pictures = 104;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;
    private const float FrameSeconds = 1 / 60f;
    /// <summary>
    /// One way across; there and back takes 3 seconds, or 180 frames.
    /// </summary>
    private const float LapSeconds = 1.5f;

    internal static readonly SKSizeI Window = new(1280, 800);
    internal static readonly SKSizeI Card = new(112, 156);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>Returns the bare loop's median, the floor of the other figures.</summary>
    public static double Run(Report report)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Window.Width, Window.Height, SKColorType.Bgra8888));
        var canvas = surface.Canvas;
        var (table, card) = (PaintTable(Window), PaintCard(Card));
        var stage = BuildStage();
        var frame = 0;

        var (floor, engine) = (new double[MeasuredFrames], new double[MeasuredFrames]);
        long allocated = 0;

        // The two take turns, so that whatever else the machine is doing hits both alike.
        for (var i = -WarmUpFrames; i < MeasuredFrames; i++, frame++)
        {
            var start = Stopwatch.GetTimestamp();
            DrawBare(canvas, table, card, frame * FrameSeconds);
            // The middle timestamp ends the bare loop's time and starts the engine's. The byte
            // count is read after it and covers this thread's managed allocations only.
            var (middle, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            RunFrame(canvas);
            if (i >= 0)
            {
                engine[i] = Stopwatch.GetElapsedTime(middle).TotalMilliseconds;
                floor[i] = Stopwatch.GetElapsedTime(start, middle).TotalMilliseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            }
        }

        report.Heading($"A background and {Pictures} moving pictures at {Window.Width}x{Window.Height}, without a graphics card");
        report.Figure("floor: a bare loop", Median(floor), "ms");
        report.Figure("engine, with a tween on each picture", Median(engine), "ms");
        report.Figure("engine / floor", Median(engine) / Median(floor), "times", atMost: 1.2);
        report.Figure("allocated per frame", (double)allocated / MeasuredFrames, "bytes", atMost: 0);
        // This has to come after the timed loop, because it ends the tweens for good, and before
        // the stage is destroyed.
        report.Figure($"drawn of {MeasuredFrames} frames at rest", DrawnAtRest(stage, canvas), "frames", atMost: 0);
        stage.DestroyNow();
        return Median(floor);
    }

    internal static void DrawBare(SKCanvas canvas, SKImage table, SKImage card, float seconds)
    {
        // The table is opaque and fills the window, so it also wipes the previous frame.
        canvas.DrawImage(table, 0, 0, Smooth);
        // A triangle wave from 0 to 1 and back, matching the engine's linear yoyo tween: 0 s gives
        // 0, 0.75 s gives 0.5, 1.5 s gives 1 and 3 s gives 0 again.
        var progress = 1 - MathF.Abs(seconds / LapSeconds % 2 - 1);
        for (var i = 0; i < Pictures; i++)
        {
            var at = Vector2.Lerp(Place(i), Place(Pictures - 1 - i), progress);
            // Turns an offset from the middle, y up, into a top left corner, y down. Picture 0
            // starts at (-559.35, 278.5), so its corner is (584 - 559.35, 322 - 278.5) = (24.65,
            // 43.5).
            var corner = new SKPoint((Window.Width - Card.Width) / 2 + at.X, (Window.Height - Card.Height) / 2 - at.Y);
            canvas.DrawImage(card, corner, Smooth);
        }
    }

    /// <summary>
    /// Drawing is skipped when the engine sees no need for it, which is what lets the count at rest
    /// stay at 0.
    /// </summary>
    private static void RunFrame(SKCanvas canvas)
    {
        Stage.Step(FrameSeconds);
        if (Screen.NeedsDraw)
        {
            Renderer.Draw(canvas);
        }
    }

    // As in the game, a canvas unit is not a pixel, and the pictures are finer than they are shown.
    private static Node BuildStage()
    {
        Screen.Resize(Window.Width, Window.Height);
        Pointer.MoveTo(Window.Width / 2, Window.Height / 2);
        var canvas = Stage.Add(new Canvas());
        canvas.With(new Image(ToSprite(PaintTable(new SKSizeI(1920, 1200)))).Stretched());

        // Canvas units per pixel. Sizes and places are multiplied by it so that the engine's
        // pictures cover the same pixels as the bare loop's.
        var units = 1 / canvas.PixelsPerUnit;
        var card = ToSprite(PaintCard(new SKSizeI(Card.Width * 2, Card.Height * 2)));
        for (var i = 0; i < Pictures; i++)
        {
            var node = canvas.Node.AddChild(new Image(card).Sized(Card.Width * units, Card.Height * units)).Node;
            node.AnchoredPosition = Place(i) * units;
            node.TweenAnchoredMove(Place(Pictures - 1 - i) * units, LapSeconds).Eased(Ease.Linear).Looped(yoyo: true);
        }
        return canvas.Node;
    }

    private static int DrawnAtRest(Node stage, SKCanvas canvas)
    {
        stage.Subtree().ForEach(node => node.KillTweens());

        // This last frame sets the pictures down on whole pixels.
        RunFrame(canvas);
        var before = Renderer.FramesDrawn;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            RunFrame(canvas);
        }

        return Renderer.FramesDrawn - before;
    }

    /// <summary>Pixels from the middle of the window, y up.</summary>
    private static Vector2 Place(int index) => new((index % 10 - 4.5f) * 124.3f, (5 - index / 10) * 55.7f);

    /// <summary>
    /// With 600 values this takes the one at index 300 in order, the upper of the two middle ones,
    /// without averaging.
    /// </summary>
    private static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);

    private static Sprite? ToSprite(SKImage picture) => Sprite.Decode("bench", picture.Encode().ToArray());

    internal static SKImage PaintTable(SKSizeI size) => Paint(size, SKAlphaType.Opaque, (canvas, bounds, paint) =>
    {
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(bounds.MidX, bounds.MidY), bounds.Width, [SKColors.SeaGreen, SKColors.Black], SKShaderTileMode.Clamp);
        canvas.DrawPaint(paint);
    });

    /// <summary>
    /// Needs an alpha channel, since the corners outside the rounded rectangle stay transparent.
    /// </summary>
    internal static SKImage PaintCard(SKSizeI size) => Paint(size, SKAlphaType.Premul, (canvas, bounds, paint) =>
    {
        paint.Color = SKColors.Ivory;
        canvas.DrawRoundRect(bounds, bounds.Width / 12, bounds.Width / 12, paint);
        paint.Color = SKColors.Crimson;
        canvas.DrawCircle(bounds.MidX, bounds.MidY, bounds.Width / 4, paint);
    });

    private static SKImage Paint(SKSizeI size, SKAlphaType alpha, Action<SKCanvas, SKRect, SKPaint> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, alpha));
        using var paint = new SKPaint { IsAntialias = true };
        draw(surface.Canvas, SKRect.Create(size.Width, size.Height), paint);
        // The snapshot stays valid after the surface is disposed, and the caller owns it.
        return surface.Snapshot();
    }
}
