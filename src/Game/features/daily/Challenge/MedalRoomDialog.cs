/*
 * Shows stored medal counts by year and keeps one month chosen. OnCreated reads the counts once
 * into m_listMedal and finds the earliest month; OnStarted shows the current year. RefreshYear
 * fills twelve reused cells and sets the arrows, while a tap on a cell goes through
 * MedalCellDidSelected to RefreshContentInfo. The shown year and the chosen month are separate
 * state, so MoveYear chooses a new month after it turns the page.
 */
namespace Game.Features;

/// <summary>The medals of the daily challenge, a year at a time and a cell a month, and what the chosen month still needs.</summary>
public sealed partial class MedalRoomDialog : Component
{
    public const int ALL_MONTH = 12;

    private readonly List<TaskDailyChallenge.MonthlyMedal> m_listMedal = [];
    private readonly List<MedalCell> m_listMedalCells = [];
    private DateTime todayTime;
    /// <summary>
    /// Only its year and month are read; it starts as today and is then the first of the chosen
    /// month.
    /// </summary>
    private DateTime selectedTime;
    private int m_nCurrentYear;
    private int m_nMinYear;
    private int m_nMinMonth;

    public static void Show()
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog(UIDialogName.MedalRoomDailog);
    }

    /// <summary>The medals stored for a month; 0 for a month before the first won day.</summary>
    public int getMedalRecordByDate(int year, int month) =>
        m_listMedal.Find(medal => medal.year == year && medal.month == month)?.medals ?? 0;

    public void RefreshYear(int year)
    {
        // Set before the cells are refreshed, because RefreshMedalCell reads the year from this
        // field.
        m_nCurrentYear = year;
        m_textYear.Text = $"{year}";
        RefreshMedalCell();
        // The arrows disappear at the earliest and the current year. MoveYear checks no bounds
        // itself and relies on this.
        m_buttonLastYear.Node.Active = m_nMinYear < year;
        m_buttonNextYear.Node.Active = year < todayTime.Year;
    }

    public void RefreshMedalCell()
    {
        // The cells are made once and reused for each year. Index 0 is December and index 11
        // January, so the latest month comes first.
        if (m_listMedalCells.Count == 0)
        {
            for (int index = 0; index < ALL_MONTH; index++)
            {
                var cell = m_content.Node.AddChild(new MedalCell(index, MedalCellDidSelected)).Named($"Month{ALL_MONTH - index}");
                m_listMedalCells.Add(cell);
            }
        }

        // If the earliest month is November and today is in March of the next year, the first year
        // shows 11 to 12 and the second 1 to 3.
        var (first, last) = ShownMonths(m_nCurrentYear);
        foreach (var cell in m_listMedalCells)
        {
            int month = ALL_MONTH - cell.index;
            bool shown = first <= month && month <= last;
            cell.isSelected = false;
            cell.Node.Active = shown;
            if (shown)
            {
                // Also stores year and month in the cell, from which MedalCellDidSelected builds
                // its date.
                cell.SetMedalDate(m_nCurrentYear, month, getMedalRecordByDate(m_nCurrentYear, month));
                cell.isSelected = m_nCurrentYear == selectedTime.Year && month == selectedTime.Month;
            }
        }
    }

    /// <summary>
    /// The cell must have been given its month by SetMedalDate, since a year or month of 0 makes
    /// the DateTime constructor throw.
    /// </summary>
    public void MedalCellDidSelected(MedalCell cell)
    {
        m_listMedalCells.ForEach(other => other.isSelected = false);
        cell.isSelected = true;
        selectedTime = new DateTime(cell.year, cell.month, 1);
        RefreshContentInfo();
    }

    public void RefreshContentInfo()
    {
        var (year, month) = (selectedTime.Year, selectedTime.Month);
        int days = DateTime.DaysInMonth(year, month), medals = getMedalRecordByDate(year, month);
        m_textDate.Text = $"{Loc.Get($"DateMonthFull{month:D2}")} {year}";
        // A full month is tested first, so the last case below has at least one day to go.
        if (medals == days)
        {
            m_textContent.Bind("Won All Medals");
            m_imageMedalIcon.Sprite = Art.Get(MedalCell.MedalSprites[3]);
        }
        else
        {
            // Names the next trophy but shows the medal already held: 14 medals of 30 need 6 more
            // for silver and show bronze, 22 of 31 need 9 more for gold and show silver.
            var (needed, trophy, icon) = medals < TaskDailyChallenge.MonthlyMedal.Bronze ? (TaskDailyChallenge.MonthlyMedal.Bronze - medals, "Bronze", 0)
                : medals < TaskDailyChallenge.MonthlyMedal.Silver ? (TaskDailyChallenge.MonthlyMedal.Silver - medals, "Silver", 1)
                : (days - medals, "Gold", 2);
            m_textContent.Bind("More Medal", medals, days, needed, Loc.Get(trophy));
            m_imageMedalIcon.Sprite = Art.Get(MedalCell.MedalSprites[icon]);
        }

        m_imageLight.Node.Active = medals > 9;
    }

    /// <summary>Selects the earliest month shown, which is the cell with the highest index.</summary>
    public void SelectDefaultCell()
    {
        // The list is in index order, so the last active cell is the earliest month. With no
        // active cell the old choice and its text remain.
        if (m_listMedalCells.LastOrDefault(cell => cell.Node.Active) is { } cell)
        {
            MedalCellDidSelected(cell);
        }
    }

    /// <summary>The earliest month with medal data, or the current one.</summary>
    public void GetMinDate()
    {
        // Tuples compare by year and then by month, so November of one year comes before January
        // of the next.
        var earliest = m_listMedal.Count == 0 ? (todayTime.Year, todayTime.Month) : m_listMedal.Min(medal => (medal.year, medal.month));
        (m_nMinYear, m_nMinMonth) = earliest;
    }

    protected override void OnCreated()
    {
        var task = TaskDailyChallenge.S;
        task.ReadYearlyMedals();
        m_listMedal.AddRange(task.yearlyMedals.Values.SelectMany(year => year.monthlyMedals));
        todayTime = selectedTime = Clock.Now;
        // Needs the filled list, and todayTime in case that list is empty, so it follows both.
        GetMinDate();
        m_buttonClose.Clicked += Close;
        m_buttonLastYear.Clicked += () => MoveYear(-1);
        m_buttonNextYear.Clicked += () => MoveYear(1);
    }

    protected override void OnStarted()
    {
        new TAData.Event.function("trophyRoom", "in").Send();
        // Today's month is already in selectedTime, so this marks its cell, and the text is filled
        // by a call of its own.
        RefreshYear(todayTime.Year);
        RefreshContentInfo();
    }

    private static void Close()
    {
        SFXMgr.Basic(BasicSound.CloseDialog);
        UIMgr.S.CloseUIDialog(UIDialogName.MedalRoomDailog);
        new TAData.Event.function("trophyRoom", "out").Send();
    }

    /// <summary>The first and last month that the year shows; none when the first comes after the last.</summary>
    private (int First, int Last) ShownMonths(int year) =>
        (year == m_nMinYear ? m_nMinMonth : 1, year == todayTime.Year ? todayTime.Month : year < todayTime.Year && year >= m_nMinYear ? ALL_MONTH : 0);

    private void MoveYear(int by)
    {
        SFXMgr.Basic(BasicSound.Tap);
        // Comes before the selection, because it decides which cells are active; SelectDefaultCell
        // then also refreshes the text.
        RefreshYear(m_nCurrentYear + by);
        SelectDefaultCell();
    }
}
