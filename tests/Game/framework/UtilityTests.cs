/*
 * Pins down the edge cases of the JSON, version, number-code and win-file helpers. The tests call
 * static methods directly and need no running game; only the win-file test touches the disk, in a
 * temporary folder.
 */
using System.Text.Json.Nodes;

namespace Game.Tests;

public class UtilityTests
{
    [Fact]
    public void Json_getters_convert_numbers_and_otherwise_give_the_default()
    {
        var data = JsonHelper.ToObject(""" { "real": -2.9, "big": 4294967301, "zero": 0.0, "text": "5", "none": null } """);
        string[] keys = ["real", "big", "text", "none", "absent"];
        // Fractions are cut towards zero, so -2.9 gives -2. The big number is 2^32 + 5 and keeps
        // its low 32 bits, 5. A number in quotes is not converted and gives the default.
        Assert.Equal([-2, 5, 7, 7, 7], keys.Select(key => JsonHelper.GetInt(data, key, 7)));
        Assert.Equal([true, false, true], new[] { "real", "zero", "text" }.Select(key => JsonHelper.GetBool(data, key, true)));
        Assert.Equal(4294967301, JsonHelper.GetLong(data, "big"));
        Assert.Equal("default", JsonHelper.GetString(data, "real", "default"));
        // A node built in code holds a real int instead of parsed text, and must convert as well.
        Assert.Equal(3, JsonHelper.GetDouble(new JsonObject { ["built"] = 3 }, "built"));
        Assert.Equal(7, JsonHelper.GetInt(new JsonArray(1), "key", 7));
    }

    /// <summary>
    /// "12" is valid JSON but neither object nor array; a repeated key is refused as well.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("  ")]
    [InlineData("12")]
    [InlineData("{]")]
    [InlineData("{ broken }")]
    [InlineData("""{ "a": 1, "a": 2 }""")]
    public void A_text_that_is_no_object_or_array_reads_as_null(string? text) => Assert.Null(JsonHelper.ToObject(text));

    [Theory]
    [InlineData(" { } ", true)]
    [InlineData("[]", true)]
    [InlineData("  ", false)]
    [InlineData("\t\n", false)]
    [InlineData("{", false)]
    [InlineData("{ a", false)]
    public void The_shape_test_wants_braces_or_brackets_at_both_ends(string text, bool passes) =>
        Assert.Equal(passes, JsonHelper.RoughValidation(text));

    /// <summary>
    /// Three parts are required: 1 * 10000 + 2 * 100 + 15 = 10215. A part that is no number counts
    /// as 0, so 1.x.3 gives 10003.
    /// </summary>
    [Theory]
    [InlineData("1.2.15", 10215)]
    [InlineData("1.x.3", 10003)]
    [InlineData("1.2", 0)]
    [InlineData("1.2.3.4", 0)]
    public void A_version_becomes_a_number(string version, int number) =>
        Assert.Equal(number, Utils.ConvertVersionStringToNumber(version));

    [Fact]
    public void The_stored_code_of_thirty_bits_never_changes()
    {
        // Five digits of 6 bits make 30 bits, highest first: q is 0, and 64 puts a 1, written W,
        // in the fourth place.
        Assert.Equal(["qqqqq", "qqqWq", "/////"], new[] { 0, 64, (1 << 30) - 1 }.Select(Utils.Int30Encode));
        // Shifting by 12 puts n in the middle digit, so all 64 digits make the round trip.
        Assert.All(Enumerable.Range(0, 64), n => Assert.Equal(n << 12, Utils.Int30Decode(Utils.Int30Encode(n << 12))));
        // A character outside the alphabet counts as 0.
        Assert.Equal(64, Utils.Int30Decode("qqqWé"));
    }

    [Fact]
    public void A_sort_that_fails_leaves_the_file_as_it_was()
    {
        using var folder = new TempFolder();
        FileMgr.WriteFile(folder.Path, "wins", "[1,30]");
        FileMgr.WriteFile(folder.Path, "wins", "[2,4]");
        FileMgr.SortWinData(folder.Path, "wins");
        FileMgr.WriteFile(folder.Path, "wins", "damaged");

        Assert.ThrowsAny<Exception>(() => FileMgr.SortWinData(folder.Path, "wins"));
        // The order is that of the first, successful sort, with the damaged line still at the end.
        Assert.Equal(["[2,4]", "[1,30]", "damaged"], FileMgr.ReadFile(folder.Path, "wins"));
    }
}
