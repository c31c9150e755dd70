namespace Game.CardGame;

/// <summary>Keeps the player's place in the difficulty-test lists.</summary>
public interface IDifficultyService
{
    int GetRoundIndexForDifficulty(Difficulty difficulty, Player player);

    /// <summary>Uses up one deal of the current difficulty, and perhaps moves on to the next difficulty.</summary>
    /// <param name="checkReplayAd">Move on if the player has seen two or more interstitials after giving up.</param>
    /// <param name="moveNext">Move on in any case.</param>
    void UpdateRoundIndexByDifficulty(bool checkReplayAd, bool moveNext);
}

/// <inheritdoc cref="IDifficultyService"/>
public class DifficultyService : IDifficultyService
{
    public int GetRoundIndexForDifficulty(Difficulty difficulty, Player player) => difficulty switch
    {
        Difficulty.Easy => player.easyRoundIndex,
        Difficulty.Hard => player.hardRoundIndex,
        _ => player.normalRoundIndex,
    };

    public void SetRoundIndexForDifficulty(Difficulty difficulty, Player player, int index)
    {
        switch (difficulty)
        {
            case Difficulty.Easy:
                player.easyRoundIndex = index;
                break;
            case Difficulty.Standard:
                player.normalRoundIndex = index;
                break;
            case Difficulty.Hard:
                player.hardRoundIndex = index;
                break;
        }
    }

    public void UpdateRoundIndexByDifficulty(bool checkReplayAd, bool moveNext)
    {
        var player = Data.DataMgr.S.player;
        var difficulty = player.currentDifficulty;
        int next = GetRoundIndexForDifficulty(difficulty, player) + 1;
        SetRoundIndexForDifficulty(difficulty, player, DifficultyConfig.ShouldRoundIndexReset(difficulty, next) ? 0 : next);
        if (moveNext)
        {
            difficulty = DifficultyConfig.GetNextDifficulty(difficulty);
        }
        else if (checkReplayAd && player.replayInterAdCount > 1)
        {
            difficulty = DifficultyConfig.GetAdExceedDifficulty(difficulty);
            player.replayInterAdCount = 0;
        }

        player.currentDifficulty = difficulty;
    }
}
