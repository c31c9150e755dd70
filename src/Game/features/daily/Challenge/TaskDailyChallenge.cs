namespace Game.Features;

/// <summary>One fixed deal for every calendar day: the challenge in play, and the medals that its win earns.</summary>
public sealed partial class TaskDailyChallenge : BasicTaskCreator<TaskDailyChallenge>
{
    private const string PlayingKey = "playingChallenge";
    private const string FirstDayKey = "FirstDay";

    private Challenge? _playing;

    public TaskDailyChallenge()
    {
        taskId = TaskID.DailyChallenge;
        taskName = "DailyChallenge";
        taskAppLaunchPriority = TaskAppLaunchPriority.DailyChallenge;
        taskGameWinPriority = TaskGameWinPriority.DailyChallenge;
    }

    /// <summary>The very object that the calendar holds for its day. Setting it stores it, so that it survives a restart.</summary>
    public Challenge? playingChallenge
    {
        get => _playing;
        set
        {
            _playing = value;
            SetSettingString(PlayingKey, value?.ToJson() ?? "");
            if (value != null)
            {
                return;
            }

            if (monthlyRecords.Count > 2)
            {
                RefreshRecord();
            }

            NotificationMgr.S.CancelNotification(NotificationID.Challenge);
        }
    }

    public bool isChallengeGame => _playing != null && GameMgr.S.recordRound?.IsChallenge() == true;

    public bool isAvailable => true;

    public int allTimeMedal { get => GetSettingInt(nameof(allTimeMedal)); set => SetSettingInt(nameof(allTimeMedal), value); }

    /// <summary>A trophy was reached, and the medal room has not been opened since.</summary>
    public bool isNewTrophy { get => GetSettingBool(nameof(isNewTrophy)); set => SetSettingBool(nameof(isNewTrophy), value); }

    public bool isTodayChallenge { set => SetSettingBool(nameof(isTodayChallenge), value); }

    public override bool hasGameWinNotificationUI => isChallengeGame;

    private static DateTime Today => Clock.Now.Date;

    /// <summary>The earliest day that was ever won.</summary>
    private DateTime? FirstDay => GetSettingSeconds(FirstDayKey) is { } stamp ? Utils.ConvertFromLocalTimestamp(stamp) : null;

    public override void OnVersionUpgrade(string oldVersion)
    {
        base.OnVersionUpgrade(oldVersion);
        if (Utils.ConvertVersionStringToNumber(oldVersion) < Utils.ConvertVersionStringToNumber("1.0.0"))
        {
            ReadYearlyMedals();
            allTimeMedal += yearlyMedals.Values.SelectMany(year => year.monthlyMedals).Sum(month => month.medals);
        }
    }

    public override void OnStart() => RefreshRecord();

    public override void OnNewDay()
    {
        isTodayChallenge = false;
        RefreshRecord();
        OnGameResume();
    }

    /// <summary>Links the stored challenge to its day again. Its flags come from the month, not from what was stored with it.</summary>
    public override void OnGameResume()
    {
        if (TakeStoredChallenge() is not { } stored)
        {
            return;
        }

        var firstDay = FirstOfMonth(stored.day);
        if (firstDay != currentMonthlyRecord.monthDay)
        {
            Keep(ReadMonthlyRecord(isThisMonthly: firstDay > currentMonthlyRecord.monthDay));
        }

        currentMonthlyRecord.selectedDay = stored.day.Day;
        _playing = currentMonthlyRecord.ChallengeOn(stored.day) is { } found && found.type == stored.type ? found : null;
        if (_playing == null)
        {
            SetSettingString(PlayingKey, "");
        }
    }

    public override void OnGameWin()
    {
        if (_playing is not { } won)
        {
            return;
        }

        if (won.isDone)
        {
            playingChallenge = null;
            return;
        }

        won.isDone = true;
        if (won.day == Today)
        {
            won.isNowDone = true;
            isTodayChallenge = true;
        }

        TaskDailyGoals.S.Advance(TaskDailyGoals.DailyGoalType.Challenge);
        if (!monthlyRecords.TryGetValue(won.day.Month, out var month))
        {
            playingChallenge = null;
            return;
        }

        AwardMedal(month, won);

        // The field stays set for the popup, which clears it when it closes.
        SetSettingString(PlayingKey, "");
    }

    public override void ShowGameWinNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowGameWinNotificationUI(finishedCallback);
        InGameDailyChallengeDialog.Show(() =>
        {
            FinishPopup(ProcessType.GameWin);
            playingChallenge = null;
        });
    }

    /// <summary>Whether the current month has just reached a trophy: 0 is bronze, 1 silver and 2 gold.</summary>
    public bool GetTrophyIndex(out int index)
    {
        var medal = currentMonthlyRecord.monthlyMedal;
        bool reached = medal.medals == medal.days || medal.medals is MonthlyMedal.Bronze or MonthlyMedal.Silver;
        index = reached ? medal.Tier - 1 : -1;
        return reached;
    }

    /// <summary>Queues the banner that names the challenge's date.</summary>
    public void ShowNotification()
    {
        if (isChallengeGame)
        {
            NotificationMgr.S.SetNotification(
                NotificationID.Challenge, hasShowNotification, finished => DailyChallengeDateDialog.Show(finished, 0));
        }
    }

    public bool hasShowNotification() => UIMgr.S.GetOpenedUIDialogCount() == 0 && GameMgr.S.playingRound?.status == CardGame.Spider.Round.Status.Playing;

    private void AwardMedal(MonthlyRecord month, Challenge won)
    {
        // A calendar that stayed open over midnight hands out a challenge of the records that were dropped then.
        if (month.ChallengeOn(won.day) is { } listed)
        {
            (listed.isDone, listed.isNowDone) = (won.isDone, won.isNowDone);
        }

        SetSettingString(MonthKey(won.day), MonthCodes.Encode([.. month.dailyRecords.Select(record => record.challenges?.Code ?? 0)]));
        month.monthlyMedal.medals = month.dailyRecords.Count(record => record.isDone);
        SetSettingInt(MedalsKey(won.day), month.monthlyMedal.medals);
        if (FirstDay is not { } first || won.day < first)
        {
            SetSettingSeconds(FirstDayKey, won.m_dayTimestamp);
        }

        allTimeMedal++;
        if (GetTrophyIndex(out _))
        {
            isNewTrophy = true;
        }
    }

    /// <summary>Reads the stored challenge, and unlinks the one in memory if there is one to read.</summary>
    private Challenge? TakeStoredChallenge()
    {
        var stored = Challenge.FromJson(GetSettingString(PlayingKey));
        if (stored != null)
        {
            _playing = null;
        }

        return stored;
    }
}
