/*
 * Checks the saved form of a round: its exact text, the refusal of damaged saves and what a
 * restored round still knows. Played builds one small, fully known round, and its jsonString is
 * the sound text that the tests compare, damage or extend. Restore reads a text back in two steps,
 * FromJson, which throws FormatException for a bad save, and InitDataBySavedObj, which fills a new
 * round.
 */
using System.Text.Json.Nodes;
using Game.CardGame.Spider;

namespace Game.Tests;

public class SavedRoundTests
{
    /// <summary>The cards in the order of their ids, after the 4 of column 0 was put on the 5 of column 1.</summary>
    private static Round Played()
    {
        var round = Round.WithoutClock();
        round.InitByDatas([.. Enumerable.Range(0, 104).Select(id => (byte)id)], GameMode.TwoSuit);
        // Ids 0 to 49 stay in the stock and 94 to 103 end up as the face-up cards of columns 0 to
        // 9. Card 94 is 7 × 13 + 3, a four, and 95 the five next to it.
        round.OnCardClick(round.table.GetCard(94));
        round.SetUserExtraInfo("game_mode", "challenge");
        // Comes after the tap, as time before the first step would not count, and gives the 1.5 of
        // the saved text.
        round.RefreshOneFrame(1.5f);
        return round;
    }

    private static Round Restore(string text)
    {
        var round = Round.WithoutClock();
        round.InitDataBySavedObj(Round.FromJson(text));
        return round;
    }

    private static string With(string member, JsonNode? value)
    {
        var json = JsonNode.Parse(Played().jsonString)!;
        json[member] = value;
        return json.ToJsonString();
    }

    [Fact]
    public void The_saved_form_stays_as_earlier_versions_wrote_it()
    {
        var round = Played();
        string text = round.jsonString;

        // The eight slashes close eight empty piles ahead of the stock. Each card is written as
        // two flags and its id; the move turned up card 90, so its flags are 1-1.
        Assert.StartsWith("////////0-0-0,0-0-1,", round.tableSnapshot);
        Assert.Contains("/0-0-50,0-0-60,0-0-70,0-0-80,1-1-90/", round.tableSnapshot);
        Assert.EndsWith("/0-0-59,0-0-69,0-0-79,0-0-89,1-1-103/", round.tableSnapshot);
        // The comparison is exact, so names, order and number format of the members all count. The
        // line breaks are only for reading and are removed below.
        Assert.Equal(
            $$$"""
            {"m_gameMode":1,"m_defaultDatas":[{{{string.Join(',', Enumerable.Range(0, 104))}}}],"m_timePassed":1.5,"m_moves":1,
            "m_scores":10,"m_status":1,"m_tableSnapshot":"{{{round.tableSnapshot}}}","m_userStepsSnapshot":
            "[{\"1\":{\"o\":[{\"0\":[{\"3\":[0,0,0,1,1,5,6]},{\"1\":90},{\"2\":90}]}],\"s\":1,\"t\":0}}]","m_isDirty":true,
            "m_isDie":false,"m_userExtraData":"{\"game_mode\":\"challenge\"}","m_dieNum":0,"m_magicNum":0,"m_hintNum":0,
            "m_undoNum":0,"m_winStepApply":false,"magicWandCount":0}
            """.ReplaceLineEndings(""),
            text);
        Assert.Equal(text, Restore(text).jsonString);
    }

    /// <summary>
    /// Each row swaps one piece of a sound save: a value out of range or of the wrong type, a
    /// member given twice, a card missing, doubled or beyond id 103, a pile too few or of the wrong
    /// size, a top card that is not movable, or an undo step that does not fit the table.
    /// </summary>
    [Theory]
    [InlineData("\"m_gameMode\":1", "\"m_gameMode\":4")]
    [InlineData("\"m_status\":1", "\"m_status\":\"1\"")]
    [InlineData("\"m_moves\":1", "\"m_moves\":1,\"m_moves\":2")]
    [InlineData("1.5", "1e60")]
    [InlineData("[0,1,2,", "[0,1,1,")]
    [InlineData("////////", "///////")]
    [InlineData("0-0-50", "0-0-51")]
    [InlineData("0-0-50", "0-0-104")]
    [InlineData("0-0-50", "0-50")]
    [InlineData("0-0-9/0-0-10,", "0-0-9,0-0-10/")]
    [InlineData("1-1-103", "1-0-103")]
    [InlineData("[{\\\"1\\\":{", "[{\\\"0\\\":{")]
    [InlineData("{\\\"2\\\":90}", "{\\\"7\\\":0}")]
    [InlineData("{\\\"2\\\":90}", "{\\\"2\\\":80}")]
    [InlineData("[0,0,0,1,1,5,6]", "[0,0,0,10,1,5,6]")]
    [InlineData("[0,0,0,1,1,5,6]", "[0,0,0,1,2,5,6]")]
    [InlineData("[0,0,0,1,1,5,6]", "[4,0,0,1,1,5,6]")]
    [InlineData(",\\\"t\\\":0", "")]
    [InlineData("}}]", "}}")]
    public void A_damaged_save_is_refused_as_a_whole(string sound, string damaged)
    {
        string text = Played().jsonString;
        // Guards the row itself: if the piece were not in the text, Replace would change nothing
        // and the damage would never be tried.
        Assert.Contains(sound, text);

        Assert.Throws<FormatException>(() => Round.FromJson(text.Replace(sound, damaged)));
    }

    [Fact]
    public void Whatever_damage_gets_through_can_be_restored_and_undone()
    {
        var round = Played();
        // Adds a deal and a wand pull to the tap, so the damage can hit different kinds of undo
        // step.
        round.OnPileClick();
        round.CanMagic();
        round.UseMagicTest();
        string text = round.jsonString;
        var random = new Random(1);
        for (int trial = 0; trial < 1000; trial++)
        {
            int at = random.Next(text.Length);
            // Overwrites one character with one of 16 that occur in the format, so the length
            // stays the same and some damage still reads as a valid save.
            string damaged = text.Remove(at, 1).Insert(at, $"{"0123456789-,/]}\""[random.Next(16)]}");
            // A refused text must fail with FormatException and nothing else; one that is accepted
            // has to survive every undo with its columns in order.
            if (Xunit.Record.Exception(() => round = Restore(damaged)) is { } refusal)
            {
                Assert.IsType<FormatException>(refusal);
                continue;
            }

            while (round.Undo())
            {
                Position.AssertColumnInvariant(round.table);
            }
        }
    }

    [Fact]
    public void A_save_during_the_wands_pull_holds_the_table_before_it()
    {
        var round = Played();
        string before = round.table.Serialize();

        // Only begins the pull. Until it is carried out, a save still has to describe the table as
        // it was.
        round.CanMagic();

        Assert.Equal(before, Restore(round.jsonString).table.Serialize());
    }

    [Theory]
    [InlineData("not JSON", null)]
    [InlineData("[1]", null)]
    [InlineData("""{"key":[1,2]}""", "[1,2]")]
    public void Odd_extra_info_costs_only_itself(string stored, string? expected)
    {
        // Text that is not a JSON object leaves the round loadable with no extra info, and a value
        // that is not a string comes back as its JSON text.
        var round = Restore(With("m_userExtraData", stored));
        Assert.Equal(expected, round.GetUserExtraInfo("key"));

        // Null clears a key, which must still hold after the next save, while new keys can be
        // stored even if the old text was unreadable.
        round.SetUserExtraInfo("key", null);
        round.SetUserExtraInfo("other", "value");

        round = Restore(round.jsonString);
        Assert.Equal((null, "value"), (round.GetUserExtraInfo("key"), round.GetUserExtraInfo("other")));
    }
}
