using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.CardGame.Spider;

// The saved form: one JSON object whose members carry the names of the fields.
public partial class Round
{
    // The nested texts are full of quotes, which the default encoder would write as six characters each.
    private static readonly JsonSerializerOptions CompactJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private string m_tableSnapshot = "";
    private string m_userStepsSnapshot = "";

    /// <summary>The table's text as of the last save.</summary>
    public string tableSnapshot => m_tableSnapshot;

    /// <summary>The undo stack's text as of the last save.</summary>
    public string userStepsSnapshot => m_userStepsSnapshot;

    public string jsonString
    {
        get
        {
            BeforeSerialize();
            return new JsonObject
            {
                ["m_gameMode"] = (int)m_gameMode,
                ["m_defaultDatas"] = new JsonArray([.. m_defaultDatas.Select(id => (JsonNode)id)]),
                ["m_timePassed"] = m_timePassed,
                ["m_moves"] = m_moves,
                ["m_scores"] = m_scores,
                ["m_status"] = (int)m_status,
                ["m_tableSnapshot"] = m_tableSnapshot,
                ["m_userStepsSnapshot"] = m_userStepsSnapshot,
                ["m_isDirty"] = m_isDirty,
                ["m_isDie"] = m_isDie,
                ["m_userExtraData"] = m_userExtraData,
                ["m_dieNum"] = m_dieNum,
                ["m_magicNum"] = m_magicNum,
                ["m_hintNum"] = m_hintNum,
                ["m_undoNum"] = m_undoNum,
                ["m_winStepApply"] = m_winStepApply,
                ["magicWandCount"] = magicWandCount,
            }.ToJsonString(CompactJson);
        }
    }

    /// <summary>
    /// Reads a saved round, to be looked at or handed to <see cref="InitDataBySavedObj"/>; it has no table and no timer.
    /// The whole save is checked, down to every step, so that neither the restore nor a later undo can fail.
    /// </summary>
    /// <exception cref="FormatException">The save is damaged.</exception>
    public static Round FromJson(string text)
    {
        try
        {
            var saved = ReadFields(SavedJson.Object(JsonNode.Parse(text)));
            saved.Validate();
            return saved;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            // The last two are how the JSON library reports a repeated member and a broken escape.
            throw new FormatException(e.Message, e);
        }
    }

    public void InitDataBySavedObj(Round savedRound)
    {
        m_gameMode = savedRound.m_gameMode;
        m_defaultDatas = savedRound.m_defaultDatas;
        m_timePassed = savedRound.m_timePassed;
        m_moves = savedRound.m_moves;
        m_scores = savedRound.m_scores;
        m_tableSnapshot = savedRound.m_tableSnapshot;
        m_userStepsSnapshot = savedRound.m_userStepsSnapshot;
        m_isDirty = savedRound.m_isDirty;
        m_isDie = savedRound.m_isDie;
        m_userExtraData = savedRound.m_userExtraData;
        m_dieNum = savedRound.m_dieNum;
        m_magicNum = savedRound.m_magicNum;
        m_hintNum = savedRound.m_hintNum;
        m_undoNum = savedRound.m_undoNum;
        magicWandCount = savedRound.magicWandCount;
        m_scoreRule = ScoreRule.For(m_gameMode);
        m_table = new Table(null, m_gameMode);
        AfterDeserialize();
        Begin(savedRound.m_status);
    }

    /// <summary>
    /// Brings the two texts up to date. They stay as they are for a round that was only read, and while cards are in the
    /// animation area, which the table's text has no place for.
    /// </summary>
    public void BeforeSerialize()
    {
        if (m_table is { animationArea.pile.IsEmpty: true })
        {
            m_tableSnapshot = m_table.Serialize();
            m_userStepsSnapshot = StepList.Write(m_userSteps);
        }
    }

    /// <summary>Rebuilds the layout and the undo stack from the two texts.</summary>
    public void AfterDeserialize()
    {
        table.Deserialize(m_tableSnapshot);
        m_userSteps = StepList.Read(m_userStepsSnapshot, table);
    }

    private static Round ReadFields(JsonObject json)
    {
        T Read<T>(string name, T missing) => json[name] is { } value ? SavedJson.Value<T>(value) : missing;

        return new Round
        {
            m_gameMode = (GameMode)Read("m_gameMode", 0),
            m_defaultDatas = json["m_defaultDatas"] is { } deal ? [.. SavedJson.Array(deal).Select(SavedJson.Value<byte>)] : [],
            m_timePassed = Read("m_timePassed", 0f),
            m_moves = Read("m_moves", 0),
            m_scores = Read("m_scores", 0),
            m_status = (Status)Read("m_status", 0),
            m_tableSnapshot = Read("m_tableSnapshot", ""),
            m_userStepsSnapshot = Read("m_userStepsSnapshot", ""),
            m_isDirty = Read("m_isDirty", false),
            m_isDie = Read("m_isDie", false),
            m_userExtraData = Read("m_userExtraData", ""),
            m_dieNum = Read("m_dieNum", 0),
            m_magicNum = Read("m_magicNum", 0),
            m_hintNum = Read("m_hintNum", 0),
            m_undoNum = Read("m_undoNum", 0),
            m_winStepApply = Read("m_winStepApply", false),
            magicWandCount = Read("magicWandCount", 0),
        };
    }

    private void Validate()
    {
        if (!Enum.IsDefined(m_gameMode) || !Enum.IsDefined(m_status) || m_timePassed is not (>= 0 and < int.MaxValue))
        {
            throw new FormatException("The mode, the status or the time is out of range.");
        }

        if (m_defaultDatas.Length > 0 && !Table.IsWholeDeck(Array.ConvertAll(m_defaultDatas, id => (int)id)))
        {
            throw new FormatException("The deal does not hold each card once.");
        }

        var trial = new Table(null, m_gameMode);
        trial.Deserialize(m_tableSnapshot);
        trial.Validate();
        StepList.Rewind(StepList.Read(m_userStepsSnapshot, trial), trial);
    }
}
