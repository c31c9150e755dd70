using Game.CardGame.Spider;

namespace Game.GameService;

/// <summary>Keeps the round in play in the preferences, where it also travels with the backup.</summary>
public sealed class GameSaveService : IGameSaveService
{
    private const string Name = "Save";

    private static readonly StoredFields Stored = new("GameMgr_");

    public bool HasSave() => !string.IsNullOrEmpty(Stored.GetText(Name));

    public void ClearSave() => Stored.Delete(Name);

    /// <summary>Unless forced, a round that is playing itself is not stored: it would resume in the middle of that.</summary>
    public void SaveGame(IGameSaveData? saveData, bool bForce)
    {
        if (saveData != null && (bForce || IsAtRest(saveData)))
        {
            Stored.Set(saveData.JsonString, Name);
        }
    }

    /// <summary>A save that cannot be read is deleted, so that the next start deals a new game.</summary>
    public Round? GetSavedGameInfo()
    {
        if (Stored.GetText(Name) is not { Length: > 0 } json)
        {
            return null;
        }
        try
        {
            return Round.FromJson(json);
        }
        catch (FormatException error)
        {
            EngineLog.Warning($"GameSaveService.GetSavedGameInfo failed: {error.Message}");
            ClearSave();
            return null;
        }
    }

    private static bool IsAtRest(IGameSaveData saveData) =>
        !saveData.DoMagic && saveData.Status is Round.Status.Standby or Round.Status.Playing or Round.Status.Failed;
}
