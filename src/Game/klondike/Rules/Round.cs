namespace Game.CardGame.Solitaire;

/// <summary>
/// One Klondike game: its table, the steps applied to it, the status, the moves, the score and the clock. Every change goes
/// through it, and each is followed by a full search of the possible moves, which decides the status.
/// </summary>
public sealed class Round : IDisposable
{
    public enum Status { Standby, Playing, Autocompletable, Autocompleting, Failed, Win }

    private const int NoTimer = -1;

    private readonly GameMode m_gameMode;

    private float m_timePassed;
    private int m_moves;
    private int m_scores;
    private int m_noSolutionSteps;
    private bool m_isDirty;
    private Status m_status = Status.Standby;
    private readonly Table m_table;
    private readonly Stack<SolitaireStep> m_userSteps = new();
    private List<ComStep> m_nextAutoComSteps = [];
    private List<ComStep>? m_nextHintSteps;
    private int m_countTimerID = NoTimer;
    private bool m_isPausing;
    private readonly UserAutomaticSolution m_userAutomaticSolution;
    private readonly UserManualSolution m_userManualSolution = new();
    private readonly MagicSolution m_magicSolution = new();
    private readonly ShuffleSolution m_shuffleSolution = new();
    private readonly WinAnimationSolution m_winAnimationSolution = new();
    private readonly ScoreRule m_scoreRule;

    /// <param name="datas">The 52 card indexes of the deal, each once.</param>
    public Round(GameMode gameMode, byte[] datas)
    {
        m_gameMode = gameMode;
        m_table = new Table(datas);
        m_userAutomaticSolution = new UserAutomaticSolution(gameMode);
        m_scoreRule = ScoreRule.For(gameMode);
    }

    public Status status => m_status;

    public GameMode gameMode => m_gameMode;

    public Table table => m_table;

    /// <summary>Whole seconds of play.</summary>
    public int timePassed => (int)m_timePassed;

    public int moves => m_moves;

    public int scores => m_scores;

    /// <summary>Some step has been applied or reverted.</summary>
    public bool isDirty => m_isDirty;

    /// <summary>The hints of the last refresh, a trailing draw left out while anything else is possible.</summary>
    public List<ComStep>? nextHintSteps =>
        m_status is Status.Standby or Status.Autocompleting or Status.Failed or Status.Win ? null : m_nextHintSteps;

    /// <summary>The last applied step. The stack must not be empty.</summary>
    public SolitaireStep lastStep => m_userSteps.Peek();

    /// <summary>Whether the clock should not advance.</summary>
    public bool isPausing
    {
        get => m_isPausing;
        set => m_isPausing = value;
    }

    private bool IsRefused => m_status is Status.Standby or Status.Autocompleting or Status.Win;

    /// <summary>Leaves the stand-by, in which nothing works, and looks at the table once.</summary>
    public void Start()
    {
        m_status = Status.Playing;
        RefreshStatus();
    }

    /// <summary>A tap on a card. A refusal comes back unapplied, so that the table can show it; null means nothing to do.</summary>
    public UserStep? CardClicked(Card card)
    {
        if (IsRefused || m_userAutomaticSolution.Find(card, m_table) is not { } step)
        {
            return null;
        }

        if (step.solutionType != UserSolutionType.NoSolution)
        {
            Apply(step);
        }

        return step;
    }

    /// <summary>A tap on a pile: on the empty stock it turns the waste back.</summary>
    public bool PileClicked(Pile pile)
    {
        if (IsRefused || m_userAutomaticSolution.Find(pile, m_table) is not { } step)
        {
            return false;
        }

        Apply(step);
        return true;
    }

    public bool GetCardCanBeOperatedManually(Card card) => !IsRefused && UserManualSolution.CanBeOperatedManually(card);

    /// <summary>Where a dragged card may be dropped.</summary>
    public List<UserStep>? GetCardManualSolutions(Card card) => m_userManualSolution.Find(card, m_table);

    /// <summary>Applies the drop that the table chose among <see cref="GetCardManualSolutions"/>.</summary>
    public void ApplyStep(SolitaireStep? step)
    {
        if (step is not null)
        {
            Apply(step);
        }
    }

    /// <summary>Takes the last step back. It counts as a move.</summary>
    public bool Undo()
    {
        if (IsRefused || !m_userSteps.TryPop(out var step))
        {
            return false;
        }

        step.Revert();
        m_isDirty = true;
        m_moves++;
        m_scores -= m_scoreRule.GetMultipleOperationsScore(step.scoreHints);
        m_scores += m_scoreRule.undoScore;
        m_noSolutionSteps = 0;
        RefreshStatus();
        return true;
    }

    public bool Magic() => !IsRefused && m_magicSolution.Find(m_table) is { } step && Apply(step, freshStart: true);

    public bool Shuffle() => !IsRefused && m_shuffleSolution.Find(m_table) is { } step && Apply(step, freshStart: true);

    public bool AutoComplete()
    {
        if (m_status != Status.Autocompletable)
        {
            return false;
        }

        m_status = Status.Autocompleting;
        return true;
    }

    /// <summary>
    /// Plays the first automatic move of the last refresh. Only while auto-completing: after the win the list is that of the
    /// move before it, and would be played on a table that no longer has those cards where it says.
    /// </summary>
    public bool DoAutoCompleteStep()
    {
        if (m_status != Status.Autocompleting || m_nextAutoComSteps is not [var step, ..])
        {
            return false;
        }

        Apply(step);
        return true;
    }

    public bool ShowWinAnimation() => ApplyWinStep(m_winAnimationSolution.ShowAnimation);

    public bool EndWinAnimation() => ApplyWinStep(m_winAnimationSolution.EndAnimation);

    /// <summary>Back to the stand-by; the clock stops.</summary>
    public void Stop()
    {
        m_status = Status.Standby;
        CancelClock();
    }

    /// <summary>A tester's command: every card goes to its foundation pile, and the round is won at once.</summary>
    public void TestWinDirectly()
    {
        m_table.ClearAll();
        foreach (var (suit, pile) in m_table.foundation.piles.Index())
        {
            for (int value = 0; value < Card.SuitSize; value++)
            {
                Table.Lay(m_table.GetCard((Card.Suit)suit, (Card.Value)value), pile, faceUp: true);
            }
        }

        m_status = Status.Win;
        CancelClock();
        m_timePassed = 120 + Chance.Range(0, 100);
        m_moves = 200 + Chance.Range(0, 100);
        m_scores = 4000 + Chance.Range(0, 100);
    }

    /// <summary>Starts the play clock, which advances every frame unless the round is paused, until it stops or is won.</summary>
    public void StartClock()
    {
        if (m_countTimerID == NoTimer && m_status is not (Status.Standby or Status.Win))
        {
            m_countTimerID = Brask.Timer.S.Post2Update(RefreshOneFrame);
        }
    }

    public void RefreshOneFrame(float dt)
    {
        if (!m_isPausing && m_status is not (Status.Standby or Status.Win))
        {
            m_timePassed += dt;
        }
    }

    /// <summary>Gives the clock's timer back.</summary>
    public void Dispose()
    {
        if (m_countTimerID != NoTimer && Brask.Timer.Existing is { } timer)
        {
            timer.Cancel(m_countTimerID);
        }

        m_countTimerID = NoTimer;
    }

    private bool Apply(SolitaireStep step, bool freshStart = false)
    {
        step.Apply();
        m_isDirty = true;
        m_moves++;
        m_scores += m_scoreRule.GetMultipleOperationsScore(step.scoreHints);
        m_userSteps.Push(step);
        if (freshStart)
        {
            m_noSolutionSteps = 0;
        }

        RefreshStatus();
        return true;
    }

    private bool ApplyWinStep(Func<Table, WinAnimationStep> build)
    {
        if (m_status != Status.Win)
        {
            return false;
        }

        build(m_table).Apply();
        return true;
    }

    private void CancelClock()
    {
        if (m_countTimerID != NoTimer)
        {
            Brask.Timer.S.Cancel(m_countTimerID);
            m_countTimerID = NoTimer;
        }
    }

    private void RefreshStatus()
    {
        if (m_status is Status.Standby or Status.Win)
        {
            return;
        }

        if (m_table.FoundationCardCount == Card.DeckSize)
        {
            m_status = Status.Win;
            m_scores += m_scoreRule.GetTimeBonus((int)m_timePassed);
            CancelClock();
            return;
        }

        m_nextAutoComSteps = HintSolution.Find(m_table, m_gameMode);
        m_nextHintSteps = null;
        if (m_nextAutoComSteps is not [var first, ..] steps)
        {
            m_status = Status.Failed;
            return;
        }

        if (steps is [{ solutionType: ComSolutionType.Draw } draw])
        {
            m_noSolutionSteps += ((OperationGroup)draw.operations[0]).operations.Count / 2;
        }
        else if (first.solutionType != ComSolutionType.WasteToHand)
        {
            m_noSolutionSteps = 0;
        }

        if (m_noSolutionSteps > m_table.hand.pile.cards.Count + m_table.waste.pile.cards.Count)
        {
            m_status = Status.Failed;
            return;
        }

        m_nextHintSteps = steps is [_, _, ..] && steps[^1].solutionType is ComSolutionType.Draw or ComSolutionType.WasteToHand
            ? steps[..^1] : steps;
        if (m_status == Status.Autocompleting)
        {
            return;
        }

        bool open = Targets.HiddenCount(m_table) == 0;
        m_status = open && (m_gameMode == GameMode.Draw1Card || (m_table.hand.pile.IsEmpty && m_table.waste.pile.IsEmpty))
            ? Status.Autocompletable : Status.Playing;
    }
}
