using System.Globalization;

namespace Game.CardGame.Solitaire;

/// <summary>
/// The least host that lets a Klondike round be played: it deals a random round, shows its score, moves and time, and offers a
/// new deal and the table's commands. It keeps nothing: no save, no statistics, nothing of the Spider player's progress.
/// </summary>
public sealed partial class KlondikeScene(GameMode mode) : Component
{
    public const string Draw1Name = "klondike";
    public const string Draw3Name = "klondike3";

    private readonly GameMode m_gameMode = mode;
    private readonly SolitaireTableCanvas m_tableUI = new();
    private Round? m_round;
    private int m_shownSeconds = -1;
    private bool m_hasWon;

    /// <summary>The round in play, or the last one once it has ended.</summary>
    public Round? round => m_round;

    public SolitaireTableCanvas tableUI => m_tableUI;

    /// <summary>Gives up the round on the table, if any, and deals a new one.</summary>
    public void Deal()
    {
        m_tableUI.CancelCurrentAnimation();
        m_round?.Dispose();
        byte[] deal = [.. Enumerable.Range(0, Card.DeckSize).Select(index => (byte)index)];
        for (int i = deal.Length - 1; i > 0; i--)
        {
            int other = Chance.Range(0, i + 1);
            (deal[i], deal[other]) = (deal[other], deal[i]);
        }

        Play(new Round(m_gameMode, deal));
    }

    /// <summary>Puts a round on the table and deals it in. The round starts playing and its clock runs.</summary>
    public void Play(Round round)
    {
        m_round = round;
        if (round.status == Round.Status.Standby)
        {
            round.Start();
        }

        m_tableUI.gameRound = round;
        foreach (var theme in Enum.GetValues<Theme.Type>())
        {
            m_tableUI.ReloadTheme(theme);
        }

        m_tableUI.ReloadSetting(Setting.Type.Hand);
        m_tableUI.ReloadSetting(Setting.Type.CardSize);
        m_tableUI.ShowGame(animated: true);
        round.StartClock();
        m_hasWon = false;
        Refresh();
    }

    protected override void OnCreated()
    {
        GameDefines.Create();
        m_tableUI.moveCallback = Refresh;
    }

    protected override void OnStarted()
    {
        m_buttonNewDeal.Clicked += Deal;
        m_buttonUndo.Clicked += m_tableUI.Undo;
        m_buttonHint.Clicked += m_tableUI.Hint;
        m_buttonMagic.Clicked += m_tableUI.Magic;
        m_buttonShuffle.Clicked += m_tableUI.Shuffle;
        m_buttonAutoComplete.Clicked += m_tableUI.AutoComplete;
        Deal();
    }

    protected override void Update()
    {
        if (m_round is { } round && round.timePassed != m_shownSeconds)
        {
            m_shownSeconds = round.timePassed;
            m_textTime.Text = string.Create(CultureInfo.InvariantCulture, $"{m_shownSeconds / 60:00}:{m_shownSeconds % 60:00}");
        }
    }

    protected override void OnDestroyed() => m_round?.Dispose();

    // The clock stands still while the game is away.
    protected override void OnAppPause() => m_round?.isPausing = true;

    protected override void OnAppResume() => m_round?.isPausing = false;

    private void Refresh()
    {
        if (m_round is not { } round)
        {
            return;
        }

        (m_textScore.Text, m_textMoves.Text) = ($"{round.scores}", $"{round.moves}");
        m_buttonAutoComplete.Node.Active = round.status == Round.Status.Autocompletable;
        m_hasWon |= round.status == Round.Status.Win;
        m_wonNotice.Node.Active = m_hasWon && m_tableUI.gameRound is null;
        m_stuckNotice.Node.Active = round.status == Round.Status.Failed;
        bool playing = round.status is Round.Status.Playing or Round.Status.Autocompletable or Round.Status.Failed;
        foreach (var command in new[] { m_buttonUndo, m_buttonHint, m_buttonMagic, m_buttonShuffle })
        {
            command.Interactable = playing;
        }
    }
}
