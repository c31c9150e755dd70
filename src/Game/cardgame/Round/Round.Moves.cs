namespace Game.CardGame.Spider;

// Taps, drags, deals and undo. A refused action answers null or false and changes nothing.
public partial class Round
{
    private bool AcceptsInput => m_status is not (Status.Standby or Status.Autocompleting or Status.Win);

    /// <summary>Plays the best move for a tapped card. A tap without a target answers with a step that was not applied.</summary>
    public UserStep? OnCardClick(Card card)
    {
        if (!AcceptsInput || MovableNode(card) is not { } node)
        {
            return null;
        }

        var step = m_solutions.GetClickCardMatchPiles(table, node);
        if (step.solutionType != UserSolutionType.NoSolution)
        {
            Play(step);
        }

        RefreshStatus();
        RequestSave();
        return step;
    }

    /// <summary>The moves that the dragged card's run could make; none is applied.</summary>
    public List<UserStep>? OnDrag(Card dragCard) =>
        MovableNode(dragCard) is { } node ? m_solutions.GetDragMatchPiles(table, node) : null;

    /// <summary>Plays one of the steps that <see cref="OnDrag"/> offered.</summary>
    public UserStep? OnDragEnd(UserStep? step) => step == null ? null : PlayAndSave(step);

    /// <summary>Deals a row from the stock, also onto empty columns.</summary>
    public UserStep? OnPileClick() => AcceptsInput && Draw(table) is { } deal ? PlayAndSave(deal) : null;

    /// <summary>Takes back the last step, which counts as a move. The caller asks for the save.</summary>
    public bool Undo()
    {
        if (!AcceptsInput || !m_userSteps.TryPop(out var step))
        {
            return false;
        }

        DoOneStep(step, forward: false);
        SetStatus(Status.Playing);
        RefreshStatus();
        m_undoNum++;
        return true;
    }

    public bool CanUndo_RefreshUndoIcon() => m_userSteps.Count > 0 && m_status is not (Status.Autocompleting or Status.Win);

    /// <summary>Applies or reverts a step and books its move and its points. The undo stack is the caller's business.</summary>
    public void DoOneStep(SpiderStep step, bool forward)
    {
        if (forward)
        {
            step.Apply();
            m_scores += PointsOf(step);
        }
        else
        {
            step.Revert();
            m_scores -= PointsOf(step);
        }

        m_isDirty = true;
        m_moves++;
        m_isPreparing = false;
    }

    public LinkedListNode<Card>? GetCardNode(Card card) => card.pile?.cards.Find(card);

    public int GetCardIndex(Pile pile, Card card) => pile.IndexOf(card);

    private LinkedListNode<Card>? MovableNode(Card card) =>
        card is { faceUp: true, beCanTouch: true, pile.parent: Tableau } ? GetCardNode(card) : null;

    private int PointsOf(SpiderStep step) => m_scoreRule.GetMultipleOperationsScore(step.scoreHints);

    private void Play(UserStep step)
    {
        DoOneStep(step, forward: true);
        m_userSteps.Push(step);
    }

    private UserStep PlayAndSave(UserStep step)
    {
        Play(step);
        RefreshStatus();
        RequestSave();
        return step;
    }
}
