namespace Game.CardGame.Spider;

/// <summary>
/// One game of Spider, and the only way into its rules: the table, the undo stack, the score and the clock. It knows no view.
/// After each move or deal the caller asks for <see cref="CheckCollect"/>.
/// </summary>
public partial class Round
{
    /// <summary>Saves hold these numbers.</summary>
    public enum Status
    {
        /// <summary>Stopped: nothing is accepted.</summary>
        Standby = 0,

        Playing = 1,
        Autocompletable = 2,
        Autocompleting = 3,

        /// <summary>A dead end; an undo or the wand can lead out of it.</summary>
        Failed = 4,

        Win = 5,
    }

    /// <summary>How often the magic wand was offered in this round; the shell counts it.</summary>
    public int magicWandCount;

    private readonly SpiderSolutions m_solutions = new();
    private GameMode m_gameMode;
    private byte[] m_defaultDatas = [];
    private int m_moves;
    private int m_scores;
    private Status m_status;
    private bool m_isDirty;
    private bool m_isDie;
    private int m_dieNum;
    private int m_magicNum;
    private int m_hintNum;
    private int m_undoNum;
    private Table? m_table;
    private Stack<SpiderStep> m_userSteps = new();
    private ScoreRule m_scoreRule = ScoreRule.StandardSingleSuit;

    /// <summary>Asked to save the round; the flag forces a save that would otherwise be put off.</summary>
    public Action<Round, bool>? SaveGameExternal { get; set; }

    public Table table => m_table ?? throw new InvalidOperationException("The round has been neither dealt nor restored.");

    public Status status => m_status;

    public GameMode gameMode => m_gameMode;

    /// <summary>The deal that the round started from.</summary>
    public byte[] defaultDatas => m_defaultDatas;

    /// <summary>Steps played and steps undone.</summary>
    public int moves => m_moves;

    public int score => m_scores;

    /// <summary>A step has been played.</summary>
    public bool isDirty => m_isDirty;

    /// <summary>The round has met a dead end at some time.</summary>
    public bool isDie => m_isDie;

    /// <summary>How often a dead end was found; finding the same one again counts again.</summary>
    public int dieNum => m_dieNum;

    public int magicNum => m_magicNum;

    public int hintNum => m_hintNum;

    public int undoNum => m_undoNum;

    public int collectCount => table.GetCollectionPileCount();

    public void InitByRandom(GameMode gameMode)
    {
        byte[] deal = [.. Enumerable.Range(0, Table.CardCount).Select(id => (byte)id)];
        for (int i = 0; i < deal.Length; i++)
        {
            // Every position draws its partner from the whole deck, on purpose.
            int partner = Chance.Range(0, deal.Length);
            (deal[i], deal[partner]) = (deal[partner], deal[i]);
        }

        InitByDatas(deal, gameMode);
    }

    public void InitByDatas(byte[] datas, GameMode gameMode)
    {
        m_gameMode = gameMode;
        m_defaultDatas = datas;
        m_scoreRule = ScoreRule.For(gameMode);
        m_scores = m_scoreRule.startedScore;
        m_timePassed = 0;
        m_moves = magicWandCount = m_dieNum = m_magicNum = m_hintNum = m_undoNum = 0;
        m_isDirty = m_isDie = false;
        m_userExtraData = "";
        m_table = new Table(datas, gameMode);
        m_userSteps = new Stack<SpiderStep>();
        Begin(Status.Playing);
    }

    public void RefreshStatus()
    {
        if (m_status == Status.Win)
        {
            return;
        }

        if (table.collection.piles.Sum(pile => pile.cards.Count) == Table.CardCount)
        {
            SetStatus(Status.Win);
        }
        else if (!CanCollectCard() && HintMoves().Count == 0)
        {
            ReachDeadEnd();
        }
        else if (m_status != Status.Autocompleting)
        {
            SetStatus(table.IsOpen ? Status.Autocompletable : Status.Playing);
        }
    }

    public void Stop() => SetStatus(Status.Standby);

    /// <summary>Declares a dead end; a command of the test tools.</summary>
    public void Die() => SetStatus(Status.Failed);

    public void AddHintNum() => m_hintNum++;

    public void AddMagicNum() => m_magicNum++;

    public void AddMoveStep(int addStep)
    {
        m_moves += addStep;
        if (m_status == Status.Standby)
        {
            SetStatus(Status.Playing);
        }
    }

    /// <summary>What a new deal and a restore have in common, once the table is laid.</summary>
    private void Begin(Status startStatus)
    {
        m_userExtraInfo = null;
        m_winStepApply = startStatus == Status.Win;
        m_isPausing = false;
        m_isPreparing = true;
        SetStatus(startStatus);
        RefreshStatus();
    }

    private void SetStatus(Status newStatus)
    {
        m_status = newStatus;
        SyncClock();
    }

    private void ReachDeadEnd()
    {
        SetStatus(Status.Failed);
        m_isDie = true;
        m_dieNum++;
    }

    private void RequestSave(bool force = false) => SaveGameExternal?.Invoke(this, force);
}
