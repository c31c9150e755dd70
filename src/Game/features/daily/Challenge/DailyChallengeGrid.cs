using System.Globalization;

namespace Game.Features;

/// <summary>The calendar of one month, with buttons to the month before and back.</summary>
public sealed class DailyChallengeGrid : Component
{
    private const float ColumnGap = 30;

    private static readonly string[] WeekdayTerms =
        ["Weekday.Sunday", "Weekday.Monday", "Weekday.Tuesday", "Weekday.Wednesday", "Weekday.Thursday", "Weekday.Friday", "Weekday.Saturday"];

    private readonly GridLayout m_grid = new GridLayout(TaskDailyChallenge.DaysPerWeek, new Vector2(0, ChallengeCell.Height)).Named("Days");
    private readonly Label m_title = Heading().OneLine().Named("Month");
    private readonly Button m_buttonLeft = IconButton("chevron_left").Named("LastMonth");
    private readonly Button m_buttonRight = IconButton("chevron_right").Named("ThisMonth");
    private readonly List<ChallengeCell> _cells = [];

    public TaskDailyChallenge.MonthlyRecord? monthlyRecord { get; private set; }

    /// <summary>The cells of the month shown, filler cells included.</summary>
    public IReadOnlyList<ChallengeCell> Cells => _cells;

    /// <summary>The names of the days above the columns, Sunday first.</summary>
    public static GridLayout Weekdays(float gap) =>
        new GridLayout(TaskDailyChallenge.DaysPerWeek, gap: gap).With(WeekdayTerms.Select(term => Caption(term).Bold().OneLine())).Named("Weekdays");

    /// <summary>Spaces the rows so that a month of four, five or six weeks fills much the same height.</summary>
    public static float RowGap(int rows) => 105 - 15 * rows;

    public void ReloadData(int month)
    {
        var task = TaskDailyChallenge.S;
        if (!task.monthlyRecords.TryGetValue(month, out var record))
        {
            Log.w($"!TaskDailyChallenge.S.monthlyRecords.ContainsKey(month) month = {month}");
            return;
        }

        monthlyRecord = record;
        int thisMonth = Clock.Now.Month;
        m_buttonLeft.Node.Active = month == thisMonth;
        m_buttonRight.Node.Active = month == Clock.Now.PlusMonths(-1).Month;
        m_title.Text = record.monthDay.ToString("yyyy - MM", CultureInfo.InvariantCulture);

        m_grid.Node.DestroyChildren();
        _cells.Clear();
        int rows = record.alldailyRecords.Count / TaskDailyChallenge.DaysPerWeek;
        m_grid.Gap = new Vector2(ColumnGap, RowGap(rows));
        for (int index = 0; index < record.alldailyRecords.Count; index++)
        {
            var cell = m_grid.Node.AddChild(new ChallengeCell(SelectCell));
            cell.CellIndex(index, record.alldailyRecords[index], isInGame: false);
            _cells.Add(cell);
        }

        EventSystem.S.Send(UICommonMessage.RefreshUIDailyChallenge);
    }

    public void SelectCell(int index)
    {
        if (monthlyRecord is not { } record)
        {
            return;
        }

        record.selectedDay = index - record.firstWeekNoneDay + 1;
        for (int i = 0; i < _cells.Count; i++)
        {
            _cells[i].CellIndex(i, record.alldailyRecords[i], isInGame: false);
        }

        EventSystem.S.Send(UICommonMessage.RefreshUIDailyChallenge);
    }

    protected override Node Build() => Column(Space.S,
        Row(Space.M, Slot(m_buttonLeft), m_title.Growing(), Slot(m_buttonRight)),
        Weekdays(ColumnGap),
        m_grid).Named("Calendar").Node;

    protected override void OnCreated()
    {
        m_buttonLeft.Clicked += () => ShowMonth(Clock.Now.PlusMonths(-1).Month);
        m_buttonRight.Clicked += () => ShowMonth(Clock.Now.Month);
        ReloadData(FirstMonthToShow());
    }

    /// <summary>The month of the latest day that waits to be played; the current month when none does.</summary>
    private static int FirstMonthToShow()
    {
        int today = Clock.Now.Day;
        var waiting = TaskDailyChallenge.S.monthlyRecords.Values
            .SelectMany(month => month.dailyRecords)
            .LastOrDefault(day => !day.isDone && day.day.Day <= today);
        return waiting?.day.Month ?? Clock.Now.Month;
    }

    // A hidden button keeps its place, so that the title stays in the middle.
    private static Node Slot(Button button) => new Node(button.Node.Name + "Slot").Sized(Sizes.Control).With(button.Node.Stretched());

    private void ShowMonth(int month)
    {
        SFXMgr.Basic(BasicSound.Tap);
        ReloadData(month);
    }
}
