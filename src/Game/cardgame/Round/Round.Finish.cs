namespace Game.CardGame.Spider;

// The end of a game: auto-complete, and the steps of the win animation.
public partial class Round
{
    private bool m_winStepApply;

    public bool AutoComplete()
    {
        if (m_status != Status.Autocompletable)
        {
            return false;
        }

        SetStatus(Status.Autocompleting);
        return true;
    }

    /// <summary>Plays the next automatic move. When there is none, the round goes back to the player.</summary>
    public bool DoAutoCompleteStep()
    {
        if (NextAutomaticStep() is { } step)
        {
            Play(step);
            RefreshStatus();
            return true;
        }

        if (m_status == Status.Autocompleting)
        {
            SetStatus(Status.Playing);
            RefreshStatus();
        }

        return false;
    }

    /// <summary>Moves the cards of a won round into the animation area; true the first time only.</summary>
    public bool ShowWinAnimation()
    {
        if (m_status != Status.Win || m_winStepApply)
        {
            return false;
        }

        ApplyWinStep(new OperationShowWinAnimation(table));
        m_winStepApply = true;
        return true;
    }

    /// <summary>Gathers the cards of a won round in the deal-cards area.</summary>
    public bool EndWinAnimation()
    {
        if (m_status != Status.Win)
        {
            return false;
        }

        ApplyWinStep(new OperationEndWinAnimation(table));
        return true;
    }

    /// <summary>Wins at once, for the test tools and the preview of a win animation.</summary>
    public void Victory()
    {
        table.ClearPiles();
        foreach (var card in table.cards)
        {
            card.faceUp = card.beCanTouch = true;
            card.pile = table.collection.piles[card.cardID / Card.SuitSize];
            card.pile.AddCard(card);
        }

        SetStatus(Status.Win);
    }

    private static void ApplyWinStep(WinOperation operation) => new WinAnimationStep { operations = { operation } }.Apply();

    private UserStep? NextAutomaticStep()
    {
        if (!table.IsOpen)
        {
            return null;
        }

        // A run that lies complete needs no move, only a step to be collected with.
        return m_solutions.GetHintMatchPiles(table, autoOperate: true).FirstOrDefault()
            ?? (CanCollectCard() ? new UserStep() : null);
    }
}
