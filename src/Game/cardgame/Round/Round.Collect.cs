using static Game.CardGame.Spider.ScoreRule.OperationType;

namespace Game.CardGame.Spider;

// Collecting completed runs.
public partial class Round
{
    public bool CanCollectCard() => table.tableau.piles.Exists(column => m_solutions.CheckCollectCards(column) != null);

    /// <summary>
    /// Collects every complete run that lies free, as a part of the last step. The answer lists those collections for the
    /// animation and is not on the undo stack; it is null when there was nothing to collect.
    /// </summary>
    public UserStep? CheckCollect()
    {
        if (m_status == Status.Win || !m_userSteps.TryPeek(out var top) || top is not UserStep step)
        {
            return null;
        }

        bool changedEveryColumn = step.solutionType is UserSolutionType.Draw or UserSolutionType.Magic;
        var collected = new UserStep();
        foreach (var column in table.tableau.piles)
        {
            // The wand can complete a run under other cards, so a move or a collection may uncover one in any column.
            while (CollectCards(column, step) is { } collection)
            {
                collected.operations.Add(collection);
            }
        }

        bool anyCollected = collected.operations.Count > 0;
        if ((anyCollected || changedEveryColumn) && HintMoves().Count == 0)
        {
            ReachDeadEnd();
        }

        if (!anyCollected)
        {
            return null;
        }

        RequestSave();
        return collected;
    }

    /// <summary>Collects the column's run, if it is complete, and books it on the step that led to it.</summary>
    public Operation? CollectCards(Pile pile, UserStep step)
    {
        if (m_solutions.CheckCollectCards(pile) is not { } run || table.NextCollectionPile is not { } target)
        {
            return null;
        }

        var collection = m_solutions.CollectCards(target, run);
        m_scores -= PointsOf(step);
        step.Extend(collection);
        step.solutionType = UserSolutionType.Collect;
        step.scoreHints |= (int)(TableauToFoundation | UncoverFlags(step));
        m_scores += PointsOf(step);
        if (table.NextCollectionPile == null)
        {
            SetStatus(Status.Win);
            AddTimeBonus();
        }

        return collection;
    }

    public int GetFlipCardCount(Step step) =>
        SpiderOperation.Flatten(step.operations).Count(operation => operation is OperationFlip);

    private ScoreRule.OperationType UncoverFlags(UserStep step)
    {
        int flips = GetFlipCardCount(step);
        switch (flips)
        {
            case 1:
                return TableauUncover;
            case 2:
                return TableauUncover | TableauUncover_OnCollect;
            default:
                EngineLog.Warning($"CollectCards filpCount = {flips}");
                return 0;
        }
    }

    private void AddTimeBonus() => m_scores += m_scoreRule.GetTimeBonus(timePassed);
}
