/*
 * Runs the real Packer on small content folders and judges it by its report, its exit code and the
 * files it leaves. The last test also loads the packed pictures into the game and reads pixels
 * from a drawn frame. xUnit creates the class anew for each test case, so each has its own
 * ContentFixture. Within a test, repeated calls of Pack share one output and one cache, on which
 * the counts of baked and written items depend.
 */
using SkiaSharp;
using static Game.Tests.ContentFixture;

namespace Game.Tests;

public sealed class PackerTests : IDisposable
{
    private readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Only_what_a_change_touches_is_baked_and_written_again()
    {
        _content.Write("art/_dot.svg", Svg("""<circle r="5"/>"""));
        _content.Write("art/includes.svg", Svg("""<include href="_dot.svg"/>"""));
        _content.Write("bundles/other/alone.svg", Svg("""<circle r="9"/>"""));
        // Three sources give two baked pictures, because _dot.svg only serves as an include. The
        // second run finds nothing changed and must do no work.
        Assert.Contains("2 baked; 3 bundles, 3 written", _content.Pack());
        Assert.Contains("0 baked; 3 bundles, 0 written", _content.Pack());

        // The changed file is not baked itself, but includes.svg draws it in, so that one picture
        // and its bundle are made again while alone.svg is left as it was.
        _content.Write("art/_dot.svg", Svg("""<circle r="6"/>"""));
        Assert.Contains("1 baked; 3 bundles, 1 written", _content.Pack());

        File.Delete(_content.PathOf("bundles/other/alone.svg"));
        _content.Pack();
        // Once its only source is gone, the bundle's earlier output must go too.
        Assert.False(File.Exists(Path.Combine(_content.Output, "other")));
    }

    [Fact]
    public void Every_broken_source_is_reported_by_name_and_nothing_is_written()
    {
        (string File, string Text)[] broken =
        [
            ("art/cut.svg", "<svg"),
            ("art/sizeless.svg", """<svg xmlns="http://www.w3.org/2000/svg"/>"""),
            ("art/lonely.svg", Svg("""<include href="_gone.svg"/>""")),
            ("art/circular.svg", Svg("""<include href="circular.svg"/>""")),
            ("art/dangling.svg", Svg("""<use href="#nothing"/>""")),
            ("art/unfilled.svg", Svg("""<circle r="{radius}"/>""")),
            ("art/twins.svg", Svg("""<variant name="a"/><variant name="a"/>""")),
            ("art/photo.bmp", ""),
            ("bundles/datas/table.json", "[1,"),
            ("texts/en/twice.json", """{"A": "1", "A": "2"}"""),
            ("sounds/silent.synth", "[Silent]"),
            ("sounds/loud.synth", "[Loud] level=30\nbell pitch=C5"),
            ("sounds/typo.synth", "[Typo]\nbell pitch=C5 lenght=1"),
            ("stray.txt", ""),
        ];
        // All the faults go into one folder and one run, so the Packer must carry on past the
        // first error to name every file.
        foreach (var (file, text) in broken)
        {
            _content.Write(file, text);
        }

        string printed = _content.Pack(succeeds: false);

        Assert.All(broken, source => Assert.Contains($"{Path.GetFileName(source.File)} : error : ", printed));
        Assert.False(Directory.Exists(_content.Output));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""data-bitmap="2" """)]
    public void Variants_reach_the_screen_with_their_size_borders_and_parameters(string baking)
    {
        // The ink parameter defaults to blue. The variant red passes #F00 through the include,
        // while plain passes nothing and so keeps the default.
        _content.Write("art/_left.svg", Svg("""
            <pattern id="tile" width="8" height="8" patternUnits="userSpaceOnUse">
              <path d="M0 0h8v8H0Z" fill="{ink=#00F}"/>
            </pattern>
            <rect width="20" height="20" fill="url(#tile)"/>
            """));
        // The space at the end of each attribute string keeps it apart from what follows when the
        // strings are joined.
        _content.Write("art/flags/all.svg", Svg(
            """<variant name="red" ink="#F00"/><variant name="plain"/><include href="../_left.svg"/>""",
            baking + """data-slice="1 2 3 4" """));
        _content.Pack();
        string output = _content.Output;

        Sandbox.Run(pilot =>
        {
            App.ContentFolder = output;
            var image = Stage.Add(new Canvas()).Node.AddChild(new Image());
            foreach (var (name, color) in new[] { ("flags/red", SKColors.Red), ("flags/plain", SKColors.Blue) })
            {
                image.Sprite = Art.Get(name);
                // The size comes from the 40 by 20 viewBox that Svg writes, and the borders from
                // data-slice, in the same order. Both must be the same with and without
                // data-bitmap.
                Assert.Equal((new Vector2(40, 20), new Insets(1, 2, 3, 4)), (image.Sprite?.Size, image.Sprite?.Border));
                image.Node.Size = new Vector2(400, 200);
                pilot.Step();
                using var frame = pilot.Draw();
                // The rectangle fills the left 20 of 40 units. Stretched to 400 wide, the picture
                // reaches 200 to either side of the centre, so 60 to the left is coloured and 60
                // to the right is empty.
                Assert.Equal(color, frame.GetPixel(frame.Width / 2 - 60, frame.Height / 2));
                Assert.NotEqual(color, frame.GetPixel(frame.Width / 2 + 60, frame.Height / 2));
            }

            // A file with variants yields no picture under its own name: asking for it gives null
            // and exactly one error that names it.
            Assert.Null(Art.Get("flags/all"));
            Assert.Contains("flags/all", Assert.Single(pilot.Errors).Message);
        });
    }
}
