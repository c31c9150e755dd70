namespace Game.Features;

// The months in memory, built from the stored day codes.
public sealed partial class TaskDailyChallenge
{
    /// <summary>The month that was built last, or the one from which the player has started a challenge.</summary>
    public MonthlyRecord currentMonthlyRecord { get => field ?? ReadMonthlyRecord(isThisMonthly: true); set; }

    /// <summary>By month number: the previous month, the current one, and that of an older challenge still in play.</summary>
    public OrderedDictionary<int, MonthlyRecord> monthlyRecords { get; } = [];

    public OrderedDictionary<int, YearlyMedal> yearlyMedals { get; } = [];

    public bool hasNew
    {
        get
        {
            // By index: a query over the months, which are keyed by number, would be compiled as the game starts, not ahead.
            for (var i = 0; i < monthlyRecords.Count; i++)
            {
                if (monthlyRecords.GetAt(i).Value.HasUnwonDayUpTo(Today.Day))
                {
                    return true;
                }
            }

            return false;
        }
    }

    private static DateTime EndOfLastMonth => Today.PlusDays(-Today.Day);

    public void RefreshRecord()
    {
        monthlyRecords.Clear();
        ReadYearlyMedals();
        Keep(ReadMonthlyRecord(isThisMonthly: false));
        Keep(ReadMonthlyRecord(isThisMonthly: true));
        LoadCurGameMonthlyRecord();
    }

    public MonthlyRecord ReadMonthlyRecord(bool isThisMonthly) => LoadMonthlyRecord(isThisMonthly ? Today : EndOfLastMonth);

    /// <summary>Builds the anchor's month, with the days after the anchor locked, and makes it the current one.</summary>
    public MonthlyRecord LoadMonthlyRecord(DateTime anchor)
    {
        int[] codes = MonthCodes.Decode(GetSettingString(MonthKey(anchor)));
        var firstDay = FirstOfMonth(anchor);
        // A plain loop, as a start builds the month: a query over the day numbers would be compiled then, not ahead.
        var challenges = new List<Challenge>();
        for (var index = 0; index < DateTime.DaysInMonth(anchor.Year, anchor.Month); index++)
        {
            challenges.Add(Challenge.Of(firstDay.PlusDays(index), codes[index]));
        }

        var medal = yearlyMedals.GetValueOrDefault(anchor.Year)?.monthlyMedals.Find(month => month.month == anchor.Month);
        int won = challenges.Count(challenge => challenge.isDone);
        if (medal != null && medal.medals != won)
        {
            medal.medals = won;
            SetSettingInt(MedalsKey(anchor), won);
        }

        return currentMonthlyRecord = new MonthlyRecord(challenges, anchor.Day, medal ?? new MonthlyMedal(anchor.Year, anchor.Month, 0));
    }

    /// <summary>Loads the month of the stored challenge, when that is older than the two on offer.</summary>
    public void LoadCurGameMonthlyRecord()
    {
        if (TakeStoredChallenge() is { } stored && !monthlyRecords.ContainsKey(stored.day.Month))
        {
            Keep(LoadMonthlyRecord(stored.day));
        }
    }

    /// <summary>Lists the stored medal count of each month, from that of the first day won up to the current one.</summary>
    public void ReadYearlyMedals()
    {
        yearlyMedals.Clear();
        for (var month = FirstOfMonth(FirstDay is { } first && first < Today ? first : Today); month <= Today; month = month.PlusMonths(1))
        {
            yearlyMedals.TryAdd(month.Year, new YearlyMedal(month.Year));
            yearlyMedals[month.Year].monthlyMedals.Add(new MonthlyMedal(month.Year, month.Month, GetSettingInt(MedalsKey(month))));
        }
    }

    /// <summary>Moves the selection from a day that is won to the latest one that is not.</summary>
    public void ResetSelectedDay()
    {
        var month = currentMonthlyRecord;
        if (month.selectedDailyRecord.isDone)
        {
            month.SelectLatestUnwonDay((month.monthDay.Month == Today.Month ? Today : EndOfLastMonth).Day);
        }
    }

    private static DateTime FirstOfMonth(DateTime day) => day.Date.PlusDays(1 - day.Day);

    private static string MonthKey(DateTime day) => $"MonthlyRecord_{day.Year}_{day.Month}";

    private static string MedalsKey(DateTime day) => $"Medals_{day.Year}_{day.Month}";

    private void Keep(MonthlyRecord month) => monthlyRecords[month.monthDay.Month] = month;
}
