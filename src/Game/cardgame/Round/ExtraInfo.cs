namespace Game.CardGame.Spider;

/// <summary>The keys of a round's extra info.</summary>
public static class ExtraInfo
{
    /// <summary>The player's wins at the start of the game, plus one.</summary>
    public const string StageId = "stage_id";

    /// <summary>Where the deal came from: a seed list's name, <see cref="Challenge"/>, or empty for a random deal.</summary>
    public const string Source = "game_mode";

    /// <summary>The deal's number in its seed list; -1 for a random deal.</summary>
    public const string GameId = "game_id";

    public const string Seed = "game_seed";
    public const string GameType = "game_type";
    public const string GameDifficulty = "game_difficulty";

    /// <summary>The deal's name as testers see it.</summary>
    public const string GameIdToShow = "game_id_to_show";

    /// <summary>"done" when the day's challenge had been won before.</summary>
    public const string ChallengeDone = "challenge_done";

    public const string IsRandom = "IsRandom";
    public const string ExplicitDifficulty = "ExplicitDifficulty";
    public const string ImplicitDifficulty = "ImplicitDifficulty";
    public const string RoundInfo = "RoundInfo";

    /// <summary>"true" while the magic wand is being animated.</summary>
    public const string DoMagic = "DoMagic";

    /// <summary>The value of <see cref="Source"/> in a daily challenge.</summary>
    public const string Challenge = "challenge";
}
