using System.Text.Json.Nodes;

namespace Game.Features;

/// <summary>The three goals of the day: counts them, starts their claim, and clears them at midnight, claimed or not.</summary>
public sealed partial class TaskDailyGoals : BasicTaskCreator<TaskDailyGoals>
{
    public const int GoalCount = 3;

    private const string ProgressKey = "Progress";
    private const float NotificationDelay = 0.3f;

    /// <summary>A claim that <see cref="ProcessDailyGoals"/> has started is under way.</summary>
    public bool bProcessing;

    private OrderedDictionary<DailyGoalType, Goal>? m_dailyGoals;
    private DailyGoalFinishedCallback? _claimEnded;

    public TaskDailyGoals()
    {
        taskId = TaskID.DailyGoals;
        taskName = "DailyGoals";
        taskAppLaunchPriority = TaskAppLaunchPriority.DailyGoals;
    }

    public delegate void DailyGoalFinishedCallback();

    /// <summary>What a goal asks for. The number is also the goal's id.</summary>
    public enum DailyGoalType { None, Play, Challenge, PlayOrWatchVideo }

    public bool isAvailable => true;

    public List<Goal> unclaimedDailyGoals => [.. GetAllDailyGoals().Values.Where(goal => goal.isFinished && !goal.isClaimed)];

    public int unclaimedCount => unclaimedDailyGoals.Count;

    public int finishedAndClaimedCount => GetAllDailyGoals().Values.Count(goal => goal.isFinishedAndClaimed);

    /// <summary>The coins for claiming some more goals: the k-th of a day pays k times the base reward.</summary>
    public static int RewardFor(int claimedBefore, int claimedNow) =>
        GameDefines.S.kDailyGoalBaseReward * Enumerable.Range(claimedBefore + 1, claimedNow).Sum();

    public OrderedDictionary<DailyGoalType, Goal> GetAllDailyGoals() => m_dailyGoals ??= ReadConfiguration();

    public Goal? GetDailyGoalByType(DailyGoalType type) => GetAllDailyGoals().GetValueOrDefault(type);

    /// <summary>Counts one towards a goal.</summary>
    public void Advance(DailyGoalType type) => GetDailyGoalByType(type)?.progress += 1;

    public override void OnStart() => ReadProgress();

    public override void OnNewDay()
    {
        SetSettingString(ProgressKey, "");
        foreach (var goal in GetAllDailyGoals().Values)
        {
            (goal.progress, goal.isClaimed) = (0, false);
        }

        EventSystem.S.Send(DatasChangedMessage.RefreshTaskProcess);
        if (DataMgr.S.player.days > 0)
        {
            NotificationMgr.S.SetNotification(
                NotificationID.DailyGoals,
                () => UIMgr.S.GetOpenedUIDialogCount() == 0 && GameMgr.S.playingRound?.status == CardGame.Spider.Round.Status.Playing,
                finished => DailyGoalNotification.Show(finished, NotificationDelay));
        }
    }

    public override void OnGameWin()
    {
        Advance(DailyGoalType.Play);
        Advance(DailyGoalType.PlayOrWatchVideo);
    }

    public override void OnWatchVideo()
    {
        if (GetDailyGoalByType(DailyGoalType.PlayOrWatchVideo) is { } goal)
        {
            goal.progress += goal.conditionValue;
        }
    }

    public override void ShowAppLaunchNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowAppLaunchNotificationUI(finishedCallback);
        ProcessDailyGoals(0, () => FinishPopup(ProcessType.AppLaunch));
    }

    /// <summary>Claims the finished goals in their dialog. A call during a running claim is answered when that one ends.</summary>
    public void ProcessDailyGoals(float delayTime, DailyGoalFinishedCallback? finishedCallback)
    {
        if (unclaimedCount == 0)
        {
            finishedCallback?.Invoke();
            return;
        }

        _claimEnded += finishedCallback;
        if (bProcessing)
        {
            return;
        }

        bProcessing = true;
        DailyGoalDialog.Show(autoOpen: true, delayTime, () =>
        {
            bProcessing = false;
            Callbacks.Take(ref _claimEnded)?.Invoke();
        });
    }

    public void FlushData()
    {
        // A plain loop: a query over the goals, which are keyed by kind, would be compiled as the game starts, not ahead.
        var records = new List<string>();
        foreach (var goal in GetAllDailyGoals().Values)
        {
            records.Add(goal.record);
        }

        SetSettingString(ProgressKey, string.Join(',', records));
        EventSystem.S.Send(DatasChangedMessage.RefreshDailyGoalsProcess);
    }

    private OrderedDictionary<DailyGoalType, Goal> ReadConfiguration()
    {
        var goals = new OrderedDictionary<DailyGoalType, Goal>();
        foreach (var row in JsonHelper.ToObject(ResMgr.S.LoadAsset<string>("datas/game", "DailyGoals")) as JsonArray ?? [])
        {
            var goal = new Goal(row, FlushData);
            goals[goal.conditionType] = goal;
        }

        return goals;
    }

    private void ReadProgress()
    {
        // Every record that is taken over rewrites the stored text, so all of them are read before the first.
        foreach (string record in GetSettingString(ProgressKey).Split(','))
        {
            if (int.TryParse(record.Split('-')[0], out int type))
            {
                GetDailyGoalByType((DailyGoalType)type)?.record = record;
            }
        }
    }
}
