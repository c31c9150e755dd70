/*
 * Loads the shipped pictures and sounds inside a sandbox and measures them, so that a missing or
 * unsuitable one fails by name or by number. Sounds are judged by their samples, table pictures by
 * the brightness of a drawn frame, and the rest by whether they load. The names come from the
 * enums, from the source code, from a JSON list and from number ranges.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>Checks of the pictures and sounds that ship.</summary>
public partial class ArtAndSoundTests
{
    [Fact]
    public void Every_sound_is_there_at_an_even_loudness_without_clipping_or_clicks() => Sandbox.Run(_ =>
    {
        // None is a member without a sound. Except also drops duplicates, so a name shared by two
        // enums is checked once.
        string[] names = [.. Enum.GetNames<BasicSound>(), .. Enum.GetNames<GameSound>(), .. Enum.GetNames<EffectSound>()];
        Assert.All(names.Except([nameof(EffectSound.None)]), name =>
        {
            const int HeaderLength = 44, Window = 4410;
            // A sound that does not load counts as 0 seconds and fails the lower limit.
            Assert.InRange(Content.Sounds.Load<Sound>(name)?.Seconds ?? 0, 0.03, 3);
            var pcm = MemoryMarshal.Cast<byte, short>(Content.Sounds.Load<byte[]>(name).AsSpan(HeaderLength));
            double[] samples = [.. pcm.ToArray().Select(sample => sample / 32768.0)];

            // Takes the mean square of the loudest window. A shorter last chunk is still divided
            // by the full window, as if silence filled it. A mean square of 0.01 gives 10 *
            // log10(0.01) = -20 dB, the upper limit.
            double loudest = samples.Chunk(Window).Max(chunk => chunk.Sum(sample => sample * sample)) / Window;
            Assert.InRange(10 * Math.Log10(loudest), -29, -20);
            Assert.InRange(samples.Max(Math.Abs), 0.1, 0.5);
            // A sound that starts or stops far from zero is heard as a click. The limit of 0.002
            // is about 65 steps of the 16-bit range.
            Assert.All(samples[..4].Concat(samples[^4..]), sample => Assert.InRange(sample, -0.002, 0.002));
        });
    });

    [Fact]
    public void Every_picture_that_the_code_names_exists() => Sandbox.Run(_ =>
    {
        var root = new DirectoryInfo(Repository.Root);
        // The art folders' names become the alternatives of the pattern, so a literal counts if it
        // starts with one of them. Interpolated names do not match because of their braces, nor do
        // prefixes that end in a slash or underscore.
        string folders = string.Join('|', root.GetDirectories("content/art/*").Select(folder => folder.Name));
        var named = root.EnumerateFiles("src/*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file.FullName), $"\"((?:{folders})/[\\w/]*[A-Za-z0-9])\""))
            .Select(match => match.Groups[1].Value)
            .ToHashSet();

        // Assert.All passes on an empty set, so a pattern that finds nothing must fail here.
        Assert.NotEmpty(named);
        Assert.All(named, name => Assert.True(Art.Has(name) || File.Exists(Path.Combine(App.ContentFolder, name)), name));
    });

    [Fact]
    public void Every_table_is_complete_and_dark_enough_for_the_cards_to_stand_out() => Sandbox.Run(pilot =>
    {
        var image = Stage.Add(new Canvas()).Node.AddChild(new Image());
        image.Node.Size = new Vector2(1920, 1200);
        pilot.Resize(160, 100);
        var tables = JsonSerializer.Deserialize(ResMgr.S.LoadAsset<string>("themes", "TableColors") ?? "[]", TableForm.Default.TableArray) ?? [];
        Assert.NotEmpty(tables);
        foreach (var table in tables)
        {
            Assert.Equal(11, table.colors.Count);
            Assert.True(Art.Has($"thumbs/table_{table.id}"));
            foreach (string name in new[] { "Portrait", "Lanscape", "area_bg", "area_foundation", "area_hand" })
            {
                // The felt table's pictures are built in; other tables have a bundle named after
                // their id. The asset names must keep the spelling that TableTheme asks for,
                // "Lanscape" included.
                image.Sprite = table.id == "felt"
                    ? Art.Get($"table/{name}")
                    : ResMgr.S.LoadAsset<Sprite>($"table/{table.id}", name);
                Assert.NotNull(image.Sprite);
                pilot.Step();
                using var frame = pilot.Draw();
                // The brightest pixel decides. Below 30 the picture has hardly drawn at all; above
                // 200 it is too light, as white would be at 255.
                Assert.InRange(frame.Pixels.Max(pixel => (pixel.Red + pixel.Green + pixel.Blue) / 3), 30, 200);
            }
        }

        Assert.Empty(pilot.Errors);
    });

    [Fact]
    public void Every_trophy_has_its_cup_plinth_and_star() => Sandbox.Run(_ =>
    {
        // Makes 36 cups and 4 sets of 5, which is 56 sprites to load.
        var cups = Enumerable.Range(1, 36).Select(n => $"Trophy_Base_{n}");
        var others = Enumerable.Range(1, 4).SelectMany(n =>
            new[] { $"Trophy_star_{n}", $"Trophy_dz_{n}", $"Trophy_dz_{n}_1", $"Trophy_dz_{n}_2", $"Trophy_dz_{n}_3" });
        Assert.All(cups.Concat(others), name => Assert.NotNull(ResMgr.S.LoadAsset<Sprite>("leveltrophy", name)));
    });

    private sealed record Table(string id, Dictionary<string, string> colors);

    [JsonSerializable(typeof(Table[]))]
    private sealed partial class TableForm : JsonSerializerContext;
}
