namespace Game.CardGame.Spider;

// The magic wand. It works in two halves, with the animation of the pull between them.
public partial class Round
{
    /// <summary>Pulls a whole set into the animation area and answers its King; null when there is nothing to pull.</summary>
    public Card? CanMagic()
    {
        if (!table.animationArea.pile.IsEmpty || m_solutions.OnUseMagic(table) is not { } step)
        {
            return null;
        }

        // This saves the table as it is before the pull, and holds further saves back until the wand is done.
        BeforeSerialize();
        SetUserExtraInfo(ExtraInfo.DoMagic, "true");
        Play(step);
        return table.animationArea.pile.GetCardAtIndex(0);
    }

    /// <summary>Collects the pulled set and repairs the columns. Null when no pull is waiting.</summary>
    public UserStep? UseMagicTest()
    {
        var pulled = table.animationArea.pile;
        if (pulled.IsEmpty || table.NextCollectionPile is not { } target || !m_userSteps.TryPeek(out var top)
            || top is not UserStep { solutionType: UserSolutionType.Magic, operations: [OperationGroup pulls, ..] } step)
        {
            return null;
        }

        while (!pulled.IsEmpty)
        {
            step.Extend(new OperationPileTrans(pulled, target, 1, pulled.cards.Count - 1, target.cards.Count), pulls);
        }

        foreach (var column in table.tableau.piles.Where(column => !column.IsEmpty))
        {
            step.Extend(new OperationGroup(Columns.Repair(column)));
        }

        step.scoreHints = (int)ScoreRule.OperationType.TableauToFoundation;
        m_scores += m_scoreRule.GetOperationScore(ScoreRule.OperationType.TableauToFoundation);
        SetStatus(Status.Playing);
        RefreshStatus();
        if (m_status == Status.Win)
        {
            AddTimeBonus();
        }

        return step;
    }

    /// <summary>Ends the wand's hold on saving, once its set has flown to the collection.</summary>
    public void ClearMaigcInfo()
    {
        if (IsUserExtraInfo(ExtraInfo.DoMagic, "true"))
        {
            SetUserExtraInfo(ExtraInfo.DoMagic, "false");
        }
    }
}
