using Game.CardGame.Spider;
using Game.GameService;
using EGameStart = Game.CardGame.EGameStart;

namespace Game.Shell;

/// <summary>Owns the round in play. Every game starts here, and ends here as a win or a give-up.</summary>
public sealed class GameMgr : TSingleton<GameMgr>
{
    /// <summary>The table has yet to be told of the player's themes, as after every reset.</summary>
    public bool needReloadTheme = true;

    public SpiderTableCanvas? playingTableUI;

    private Round? m_lastRound;
    private Round? m_currentRound;
    private bool m_isResumedRound;

    public DataMgr dataMgr => DataMgr.S;

    public Round? playingRound => m_currentRound;

    /// <summary>The round in play, or else the one that was won last.</summary>
    public Round? recordRound => m_currentRound ?? m_lastRound;

    public bool isResumedRound => m_isResumedRound;

    /// <summary>Starts afresh from the stored data. A round in play is dropped without counting as given up.</summary>
    public void ResetGame()
    {
        dataMgr.Reset();
        UIMgr.S.Reset();
        NotificationMgr.S.Reset();
        TasksMgr.S.OnStart();
        DropRound();
        needReloadTheme = true;
    }

    /// <summary>
    /// Replaces the stored data, such that no round, task or record from before can write into the new. The caller goes on to
    /// the loading scene.
    /// </summary>
    public void ReplaceStoredData(Action replace)
    {
        TasksMgr.S.OnStop();
        DropRound();
        replace();
        TasksMgr.S.DropTasks();
        dataMgr.DropRecords();
        PlayerPrefsMgr.Save(directly: true);
    }

    public void WipeStoredData() => ReplaceStoredData(PlayerPrefsMgr.DeleteAllData);

    /// <summary>Gives up the round in play and starts the strategy's. When that has none, no round is in play.</summary>
    public Round? StartGame(CardGame.IGameStrategy strategy, EGameStart eGameStart)
    {
        var context = new CardGame.GameContext
        {
            GameMode = ModeToPlay(),
            PlayingRound = m_currentRound,
            EGameStart = eGameStart,
            PlayingTableUI = playingTableUI,
        };
        Giveup(eGameStart);
        if (strategy.StartGame(context) is not { } round)
            return null;

        round.SaveGameExternal = OnGameSave;
        m_currentRound = round;
        playingTableUI?.gameRound = round;
        m_isResumedRound = strategy is ResumeGameStrategy;
        TasksMgr.S.OnGameStart();
        return round;
    }

    public void Giveup(EGameStart eGameStart)
    {
        if (m_currentRound == null)
            return;

        GameEvents.TriggerGameGiveup(m_currentRound.ToGameData(), eGameStart);
        DropRound();
    }

    public void Win()
    {
        if (m_currentRound == null)
            return;

        GameEvents.TriggerGameWin(m_currentRound.ToGameData());
        m_lastRound = m_currentRound;
        DropRound();
    }

    public void OnGameSave(Round round, bool force) => GameEvents.TriggerSaveGame(GameSaveData.FromRound(round), force);

    /// <summary>Challenges are dealt in one or two suits only.</summary>
    private GameMode ModeToPlay()
    {
        var chosen = (GameMode)dataMgr.settings.suit;
        return TaskDailyChallenge.S.playingChallenge == null || chosen == GameMode.OneSuit ? chosen : GameMode.TwoSuit;
    }

    /// <summary>The table still shows the dropped round for a while; it must neither keep time nor write a save again.</summary>
    private void DropRound()
    {
        m_currentRound?.Release();
        m_currentRound?.SaveGameExternal = null;
        m_currentRound = null;
    }
}
