using SkiaSharp;

namespace Game.Tests;

public class RaysTests
{
    /// <summary>
    /// A burst is drawn by Skia from its fade when new, and lit from a disc of it once at rest: the rays must lie where they
    /// did, turned or mirrored. Inside a ray and between rays the two agree; at the edges each smooths in its own way: Skia
    /// cuts the pixel's square in steps, the disc takes its exact part. In the middle, where the rays are narrower than a
    /// pixel, Skia fills a small square apart, and its smoothing there differs most from that of the whole burst.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(10, false)]
    [InlineData(17.3f, false)]
    [InlineData(45, false)]
    [InlineData(77, false)]
    [InlineData(30, true)]
    public void A_burst_at_rest_is_lit_where_Skia_drew_it_new_within_a_few_levels_at_its_edges(float degrees, bool mirrored) =>
        Sandbox.Run(pilot =>
    {
        var rays = new Rays { Color = Color.White }.Sized(600).Turned(degrees);
        rays.Node.AnchoredPosition = new Vector2(0.3f, -0.6f);
        rays.Node.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        Stage.Add(new Canvas().With(new Box(Color.Black).Stretched(), rays));
        pilot.Step();
        using var fade = Drawn();
        using var lit = Drawn();

        var middle = Sight.RectOf(rays.Node).Center;
        var (edges, smooth) = (0, 0);
        for (var y = 0; y < fade.Height; y++)
        {
            for (var x = 0; x < fade.Width; x++)
            {
                var (a, b) = (fade.GetPixel(x, y), lit.GetPixel(x, y));
                var off = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                if (off == 0)
                {
                    continue;
                }

                var far = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), middle);
                Assert.True(off <= (far < 24 ? 48 : 10), $"{off} levels off at {x}, {y}, {far:F1} from the middle");
                (edges, smooth) = far < 24 ? (edges, smooth) : (edges + 1, smooth + (off <= 2 ? 1 : 0));
            }
        }

        // Most pixels that differ at all differ by a level or two.
        Assert.InRange(smooth, 0.85 * edges, edges);

        static SKBitmap Drawn()
        {
            var bitmap = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            Renderer.Draw(canvas);
            return bitmap;
        }
    });
}
