using Game.GameService;
using Status = Game.CardGame.Spider.Round.Status;

namespace Game.Shell;

// The end of a game: from the last move, through the chain of dialogs, to the next deal.
public sealed partial class GamePage
{
    private const float GoalClaimDelay = 1.5f;

    private void MoveCallback()
    {
        Player.CheckShortChannelInGame();
        if (Round is not { } round)
            return;

        GameEvents.TriggerSaveGame(GameSaveData.FromRound(round), bForce: false);
        if (round.status == Status.Win)
            Win();
        else
            LockControls(round.status == Status.Autocompleting);
    }

    /// <summary>Auto-complete may run out of moves and hand the round back, so the lock opens again too.</summary>
    private void LockControls(bool locked)
    {
        ButtonMode.S?.bDisable = locked;
        ButtonDaily.m_instance?.bDisable = locked;
        _featureInput.TakesHits = !locked;
        m_gameControlBar.Node.Active = !locked;
    }

    private void Win()
    {
        GameMgr.S.Win();
        HapticMgr.S.Active(false);
        LockControls(true);
        ShowAddExpAndLevelUpUI();
        AppMonitor.S.CompleteGame();
    }

    private void ShowAddExpAndLevelUpUI()
    {
        DebugUtil.Warning(nameof(ShowAddExpAndLevelUpUI));
        BestScoreDialog.Show(() => TasksMgr.S.ShowGameWinNotification(() => StartRoutine(ClaimGoals())));
    }

    private IEnumerable<Wait> ClaimGoals()
    {
        ShowAndHideGameToolBar(false);

        // While a claim is running a second one is ignored, and would never report back.
        while (TaskDailyGoals.S.bProcessing)
            yield return Wait.Frame;

        TaskDailyGoals.S.ProcessDailyGoals(GoalClaimDelay, ShowResult);
    }

    private void ShowResult() => ResultDialog.Show(_ => BackToHome(bDone: true));
}
