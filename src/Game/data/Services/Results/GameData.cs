using Game.CardGame.Spider;

namespace Game.GameService;

/// <summary>The summary of a round that the services read.</summary>
public interface IGameData
{
    GameMode GameMode { get; }
    int Score { get; }
    int Moves { get; }
    float TimePassed { get; }

    /// <summary>At least one move was made.</summary>
    bool IsDirty { get; }

    bool IsRandomGame { get; }
    bool IsChallengeGame { get; }

    /// <summary>The challenge had been won before this round.</summary>
    bool IsChallengeDone { get; }

    int? ExplicitDifficultyIndex { get; }
    int? ImplicitDifficultyId { get; }

    /// <summary>The round reached a dead end.</summary>
    bool IsDie { get; }

    int DieNum { get; }
    int MagicNum { get; }
    int HintNum { get; }
    int UndoNum { get; }

    /// <summary>The name of the deal's seed list, "challenge", or empty for a random deal.</summary>
    string GameModeStr { get; }

    string GameId { get; }

    /// <summary>"1suit" to "4suit".</summary>
    string GameType { get; }

    string GameSeed { get; }
    int GameDifficulty { get; }
}

public sealed record GameData : IGameData
{
    public GameMode GameMode { get; set; }
    public int Score { get; set; }
    public int Moves { get; set; }
    public float TimePassed { get; set; }
    public bool IsDirty { get; set; }
    public bool IsRandomGame { get; set; }
    public bool IsChallengeGame { get; set; }
    public bool IsChallengeDone { get; set; }
    public int? ExplicitDifficultyIndex { get; set; }
    public int? ImplicitDifficultyId { get; set; }
    public bool IsDie { get; set; }
    public int DieNum { get; set; }
    public int MagicNum { get; set; }
    public int HintNum { get; set; }
    public int UndoNum { get; set; }
    public string GameModeStr { get; set; } = "";
    public string GameId { get; set; } = "";
    public string GameType { get; set; } = "";
    public string GameSeed { get; set; } = "";
    public int GameDifficulty { get; set; } = 1;
}
