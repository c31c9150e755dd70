/*
 * Starts a fresh round on the original cards of an earlier one. The shared StartGame finds the
 * source round, passes its cards and identifiers to the base class, and then lets CarryOver add
 * what the subclass wants to keep. The base class has by then written the common extra info, so a
 * key that CarryOver also sets replaces that value.
 */
using System.Globalization;

namespace Game.CardGame.Spider;

/// <summary>Deals the round in play, or else the saved one, again from its start.</summary>
public abstract class RestartGameStrategy : GameStrategyBase
{
    public override Round? StartGame(IGameContext context)
    {
        // The saved game is asked for only when no round is in play. With neither, nothing is
        // started or counted.
        if ((context.PlayingRound ?? GameService.GameEvents.TriggerGetSavedGameInfo()) is not { } source)
        {
            return null;
        }

        var round = StartGame(
            source.defaultDatas, source.gameMode, source.GetUserExtraInfo(ExtraInfo.Source),
            Number(source, ExtraInfo.GameId), Number(source, ExtraInfo.Seed), context.EGameStart);
        CarryOver(source, round);
        return round;
    }

    /// <summary>
    /// With evenIfEmpty set to false, a missing or empty value leaves the new round's key
    /// untouched; otherwise it is written as it is.
    /// </summary>
    protected static void Copy(Round source, Round round, string key, bool evenIfEmpty = true)
    {
        string? value = source.GetUserExtraInfo(key);
        if (evenIfEmpty || !string.IsNullOrEmpty(value))
        {
            round.SetUserExtraInfo(key, value);
        }
    }

    /// <summary>Gives the new round the extra info that it inherits.</summary>
    protected abstract void CarryOver(Round source, Round round);

    /// <summary>
    /// Missing or unreadable text counts as 0, while the "-1" of a random game parses and so
    /// survives a restart.
    /// </summary>
    private static int Number(Round round, string key) =>
        int.TryParse(round.GetUserExtraInfo(key), CultureInfo.InvariantCulture, out int number) ? number : 0;
}

/// <summary>Replays a daily challenge.</summary>
public class RestartChallengeGameStrategy : RestartGameStrategy
{
    protected override void CarryOver(Round source, Round round)
    {
        // A replay shows this fixed text, whereas the first start of a challenge shows its seed.
        round.SetUserExtraInfo(ExtraInfo.GameIdToShow, ExtraInfo.Challenge);
        Copy(source, round, ExtraInfo.ChallengeDone);
    }
}

/// <summary>Replays any game that is not a challenge.</summary>
public class RestartRandomGameStrategy : RestartGameStrategy
{
    protected override void CarryOver(Round source, Round round)
    {
        Copy(source, round, ExtraInfo.IsRandom, evenIfEmpty: false);
        Copy(source, round, ExtraInfo.ExplicitDifficulty);
        Copy(source, round, ExtraInfo.ImplicitDifficulty);
        Copy(source, round, ExtraInfo.RoundInfo, evenIfEmpty: false);
        Copy(source, round, ExtraInfo.GameIdToShow);
    }
}
