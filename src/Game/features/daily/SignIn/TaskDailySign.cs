using System.Globalization;

namespace Game.Features;

/// <summary>The seven-day sign-in: which day of the streak today is, what was claimed, and when the board comes up by itself.</summary>
public sealed partial class TaskDailySign : BasicTaskCreator<TaskDailySign>
{
    public const int Days = 7;

    /// <summary>The video that multiplies a day's reward.</summary>
    public static readonly VideoOffer Video = new(29);

    private const string TimeKey = "DailyAwardTime";
    private const string DayKey = "DailyAwardDay";
    private const string MultiplesKey = "DailyAwardMultipleList";
    private const int WinsForPopup = 5;

    /// <summary>How long into a new day the popup holds out for a video.</summary>
    private static readonly TimeSpan VideoPatience = TimeSpan.FromSeconds(120);

    private DateTime m_startDateTime;

    public TaskDailySign()
    {
        taskId = TaskID.DailySign;
        taskName = "DailySign";
        taskAppLaunchPriority = TaskAppLaunchPriority.DailySign;
    }

    /// <summary>The first multiple is a gift: it needs no video.</summary>
    public bool firstVideo { get => GetSettingBool("IsFirst", true); set => SetSettingBool("IsFirst", value); }

    public override bool hasAppLaunchNotificationUI => IsDue && (firstVideo || Video.IsReady);

    public override bool hasBackToHomeNotificationUI =>
        IsDue && (firstVideo || Video.IsReady || Clock.Now - m_startDateTime >= VideoPatience);

    private bool IsDue => CommonDataMgr.S.totalWinCount >= WinsForPopup && GetCurrentSignedDay() >= 1 && !GetTodayIsSigned();

    /// <summary>The local days from the last sign-in to today; null when there is none that can be read.</summary>
    private int? DaysSinceSigned =>
        long.TryParse(GetSettingString(TimeKey), CultureInfo.InvariantCulture, out long seconds)
            ? (Clock.Now.Date - Clock.ToLocal(Utils.ConvertFromUnixTimestamp(seconds)).Date).Days
            : null;

    /// <summary>Today's day of the streak, 1 to 7, restarting a streak that has ended; 0 while the clock is set back.</summary>
    public int GetCurrentSignedDay()
    {
        int signed = GetDailyAwardDay();
        switch (DaysSinceSigned)
        {
            case < 0:
                return 0;
            case 0:
                return signed > 0 && signed % Days == 0 ? Days : signed % Days;
            case 1 when signed % Days != 0:
                return signed % Days + 1;
            default:
                SetDailyAwardDay(0);
                return 1;
        }
    }

    public bool GetTodayIsSigned() => DaysSinceSigned == 0;

    /// <param name="isJumpNewDay">Midnight has just passed, and the sign-in counts for the day before.</param>
    public void SetTodayIsSigned(int day, bool isJumpNewDay)
    {
        SetDailyAwardDay(day);
        var time = isJumpNewDay ? Clock.Now.PlusDays(-1) : Clock.Now;
        SetSettingString(TimeKey, UnixText(time));
        SetDailyBonusPush(history: false);
    }

    public int GetDailyAwardDay()
    {
        if (GetSettingInt(DayKey) < 0)
        {
            SetSettingInt(DayKey, 0);
        }

        return GetSettingInt(DayKey);
    }

    public void SetDailyAwardDay(int day)
    {
        SetSettingInt(DayKey, day);
        if (day == 0)
        {
            ClearDailySignMultipleList();
        }
    }

    /// <summary>How often a day's reward was paid: 0 not yet, 1 plainly, more with the video.</summary>
    public int GetDailyAwardMultiple(int day)
    {
        if (day is < 1 or > Days)
        {
            EngineLog.Error("TaskDailySign GetDailyAwardMultiple Error!");
            return 2;
        }

        bool isPast = day < GetCurrentSignedDay();
        int multiple = ReadMultiples()[day - 1];
        return isPast && multiple == 0 ? 1 : multiple;
    }

    /// <summary>A multiple of -1 clears the whole week.</summary>
    public void SetDailyAwardMultiple(int multiple, int day)
    {
        if (multiple == -1)
        {
            ClearDailySignMultipleList();
        }
        else if (day is >= 1 and <= Days)
        {
            int[] multiples = ReadMultiples();
            multiples[day - 1] = multiple;
            WriteMultiples(multiples);
        }
    }

    public void ClearDailySignMultipleList() => WriteMultiples(new int[Days]);

    public bool HasVideoFunction() => !firstVideo && Video.IsReady;

    public override void OnStart()
    {
        WriteMultiples(ReadMultiples());
        CheckRetain();
    }

    public override void OnNewDay()
    {
        DailySignDialog.TryDoOnDoneClickInNewDay();
        m_startDateTime = Clock.Now;

        // A change of the time zone or the clock can bring back a day that was paid already.
        if (!GetTodayIsSigned())
        {
            SetDailyAwardMultiple(0, GetCurrentSignedDay());
        }

        UIMgr.S.CloseUIDialog(UIDialogName.DailySignDialog);
    }

    public override void ShowAppLaunchNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowAppLaunchNotificationUI(finishedCallback);
        DailySignDialog.Show(GetCurrentSignedDay(), () => FinishPopup(ProcessType.AppLaunch));
    }

    public override void ShowBackToHomeNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowBackToHomeNotificationUI(finishedCallback);
        DailySignDialog.Show(GetCurrentSignedDay(), () => FinishPopup(ProcessType.BackToHomeNotification));
    }

    private static string UnixText(DateTime time) => Utils.ConvertToUnixTimestamp(time).ToString(CultureInfo.InvariantCulture);

    /// <summary>A damaged list reads as empty, but for today's sign-in, which must not be paid again.</summary>
    private int[] ReadMultiples()
    {
        // Array methods rather than queries, as every start reads these: queries over numbers would be compiled then.
        int[] multiples = Array.ConvertAll(GetSettingString(MultiplesKey).Split(','), entry => int.TryParse(entry, out int value) ? value : -1);
        if (multiples.Length == Days && Array.TrueForAll(multiples, multiple => multiple >= 0))
        {
            return multiples;
        }

        int signedToday = GetTodayIsSigned() ? GetCurrentSignedDay() : 0;
        var fresh = new int[Days];
        if (signedToday is >= 1 and <= Days)
        {
            fresh[signedToday - 1] = 1;
        }

        return fresh;
    }

    private void WriteMultiples(int[] multiples) =>
        SetSettingString(MultiplesKey, string.Join(',', Array.ConvertAll(multiples, multiple => multiple.ToString())));
}
