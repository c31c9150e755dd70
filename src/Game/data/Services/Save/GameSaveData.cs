using Game.CardGame.Spider;

namespace Game.GameService;

/// <summary>What is needed to store a round, and to decide whether now is a good moment.</summary>
public interface IGameSaveData
{
    Round.Status Status { get; }

    /// <summary>The magic wand's animation is still to finish.</summary>
    bool DoMagic { get; }

    string JsonString { get; }
}

public sealed record GameSaveData(Round.Status Status, bool DoMagic, string JsonString) : IGameSaveData
{
    public static GameSaveData? FromRound(Round? round) =>
        round == null ? null : new GameSaveData(round.status, round.IsUserExtraInfo(ExtraInfo.DoMagic, "true"), round.jsonString);
}
