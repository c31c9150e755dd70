/*
 * Tells whether a game raised the player's level and, if so, shows the dialog. OnGameStart stores
 * the level, hasGameWinNotificationUI compares it with the present one after a win, and both
 * numbers go to LevelUpDialog.
 */
namespace Game.Features;

/// <summary>Celebrates a win that has raised the player's level.</summary>
public sealed class TaskLevelUp : BasicTaskCreator<TaskLevelUp>
{
    private int m_gameStartedLevel;
    private int m_currentLevel;

    public TaskLevelUp()
    {
        taskId = TaskID.LevelUp;
        taskName = "LevelUp";
        taskGameWinPriority = TaskGameWinPriority.LevelUp_B;
    }

    /// <summary>
    /// Reading this also stores the present level, which ShowGameWinNotificationUI passes on, so it
    /// has to be read first.
    /// </summary>
    public override bool hasGameWinNotificationUI => (m_currentLevel = DataMgr.S.player.level) != m_gameStartedLevel;

    public override void OnGameStart() => m_gameStartedLevel = DataMgr.S.player.level;

    public override void ShowGameWinNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowGameWinNotificationUI(finishedCallback);
        VQGamePlugin.OnUserLevel(m_currentLevel);
        LevelUpDialog.Show(m_gameStartedLevel, m_currentLevel, () => FinishPopup(ProcessType.GameWin));
    }
}
