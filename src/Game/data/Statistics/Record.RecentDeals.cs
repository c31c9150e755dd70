/*
 * Remembers the last few deals of each suit mode, in memory and in the preferences. The dictionary
 * is loaded on first use; each new deal then goes through Remember, and the whole set is stored
 * again as one flat JSON list. Loading sends that list through Remember too, which groups it by
 * mode and applies the same limit.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Game.CardGame.Spider;

namespace Game.Data;

// The seeds of each suit mode's last deals, so that the choice of a deal can avoid repeating one.
public sealed partial class Record
{
    private const int RecentDealsKept = 5;

    private OrderedDictionary<GameMode, List<LevelRecord>>? _levelRecordDic;

    private OrderedDictionary<GameMode, List<LevelRecord>> m_levelRecordDic => _levelRecordDic ??= LoadRecentDeals();

    public void AddLevelRecord(GameMode _gameMode, int _game_seed)
    {
        // The dictionary changes first, because the stored list is built from it. Within a mode
        // the oldest deal stays in front, which loading relies on to drop the right one.
        Remember(m_levelRecordDic, new LevelRecord(_gameMode, _game_seed));
        List<LevelRecord?> recent = [];
        foreach (var deals in m_levelRecordDic.Values)
        {
            recent.AddRange(deals);
        }

        var all = new LevelTotalRecord(recent);
        Stored.Set(JsonSerializer.Serialize(all, RecentDealsForm.Default.LevelTotalRecord), nameof(LevelTotalRecord));
    }

    /// <summary>
    /// Records compare by value, so a fresh LevelRecord matches a stored one when both mode and
    /// seed are equal.
    /// </summary>
    public bool IsPlayedLevel(GameMode _gameMode, int _game_seed) =>
        m_levelRecordDic.TryGetValue(_gameMode, out var deals) && deals.Contains(new LevelRecord(_gameMode, _game_seed));

    private static OrderedDictionary<GameMode, List<LevelRecord>> LoadRecentDeals()
    {
        var byMode = new OrderedDictionary<GameMode, List<LevelRecord>>();
        if (Stored.GetText(nameof(LevelTotalRecord)) is not { } json)
        {
            return byMode;
        }
        try
        {
            // Unreadable text throws before any deal is added, so the history starts empty and the
            // next AddLevelRecord overwrites that text.
            foreach (var deal in JsonSerializer.Deserialize(json, RecentDealsForm.Default.LevelTotalRecord)?.levelRecords ?? [])
            {
                // A null in the stored list names no deal.
                if (deal is not null)
                {
                    Remember(byMode, deal);
                }
            }
        }
        catch (JsonException error)
        {
            EngineLog.Warning($"ex.msg = {error.Message}");
        }
        return byMode;
    }

    private static void Remember(OrderedDictionary<GameMode, List<LevelRecord>> byMode, LevelRecord deal)
    {
        byMode.TryAdd(deal.game_mode, []);
        var deals = byMode[deal.game_mode];
        deals.Add(deal);
        // One deal is added at a time, so removing one is enough: after seeds 1 to 5, adding 6
        // leaves 2 to 6. A repeated seed takes a place of its own.
        if (deals.Count > RecentDealsKept)
        {
            deals.RemoveAt(0);
        }
    }

    // A class, not a struct: the serializer's generic code over a struct is compiled as the game starts, not ahead.
    private sealed record LevelRecord(GameMode game_mode, int game_seed);

    /// <summary>
    /// The type's name is the storage key and the property names are the JSON keys, so renaming
    /// them loses the deals already stored.
    /// </summary>
    private sealed record LevelTotalRecord(List<LevelRecord?>? levelRecords);

    [JsonSerializable(typeof(LevelTotalRecord))]
    private sealed partial class RecentDealsForm : JsonSerializerContext;
}
