/*
 * Sends the events for a player's first move and early collections. AnimationStartCallback calls
 * both reports as the table's animations start, and they read the stage from the win count and the
 * game's details from the round.
 */
using System.Globalization;
using Game.CardGame.Spider;

namespace Game.Shell;

// How far a new player gets, for the analytics.
public sealed partial class GamePage
{
    private const int LastReportedStage = 10;
    private const int RunCount = 8;

    /// <summary>
    /// The stage being played, one above the wins: no wins is stage 1.
    /// </summary>
    private static int StageNumber => Player.totalWinCount + 1;

    private static string StageId => StageNumber.ToString(CultureInfo.InvariantCulture);

    private static void ReportFirstMove()
    {
        if (Player.first_move)
            return;

        // Set before sending, so later calls return early.
        Player.first_move = true;
        new TAData.Event.first_move
        {
            stage_id = StageId,
            game_mode = Round?.GetUserExtraInfo(ExtraInfo.Source) ?? "",
            game_id = Round?.GetUserExtraInfo(ExtraInfo.GameId),
            game_type = Round?.GetUserExtraInfo(ExtraInfo.GameType),
        }.Send();
    }

    private static void ReportCollection()
    {
        // Ten wins make stage 11, which is past the last one reported.
        if (StageNumber > LastReportedStage || Round == null)
            return;

        // The cast drops the fraction: a plan of 0.5 gives 4 piles.
        int piles = (int)(Table.collectionPlan * RunCount);
        new TAData.Event.pile_collection
        {
            piles = piles,
            stage_id = StageId,
            game_mode = Round.GetUserExtraInfo(ExtraInfo.Source) ?? "",
            game_id = Round.GetUserExtraInfo(ExtraInfo.GameId),
            game_type = Round.GetUserExtraInfo(ExtraInfo.GameType),
        }.Send();
        // Three piles send both events, four just the first.
        if (piles is 1 or 3 or 5 or 7)
            new TAData.Event.game_progress_record(piles).Send();
    }
}
