/*
 * Draws one day of a challenge calendar and reports a tap on it to the cell's maker. CellIndex
 * stores a record with its position and calls RefreshUI, which turns the record's dayType and win
 * flags into visible nodes and decides whether the cell takes a tap. OnClick goes by that decision
 * alone. To stamp a win, show the record first; ShowDoneAnimation then takes the marks away and
 * PlayDoneAnimation brings them back.
 */
namespace Game.Features;

/// <summary>One cell of a challenge calendar: a day of the month, or a filler of the month before or after.</summary>
public sealed class ChallengeCell : Button
{
    public const float Height = 88;

    // The inks of a day by its state: a day still to come is quiet.
    private static readonly Color OpenedInk = Palette.Ink;
    private static readonly Color SelectedInk = Palette.Light;
    private static readonly Color LockedInk = Palette.QuietInk;

    private readonly Label m_textDay = Heading().OneLine().Named("Day");
    private readonly Node m_goNone = new Box(Color.Clear, Sizes.Corner) { Border = new BoxBorder(Palette.Line, 2) }.Named("None").Stretched().Node;
    private readonly Node m_goOpened = new Box(Palette.Inset, Sizes.Corner).Named("Opened").Stretched().Node;
    /// <summary>
    /// The outline lies 6 outside the cell, and its corner radius is larger by the same 6, so that
    /// the two curves run parallel.
    /// </summary>
    private readonly Node m_goSelected = new Box(Color.Clear, Sizes.Corner + 6) { Border = new BoxBorder(Palette.Gold, 5) }
        .Named("Selected").Stretched(new Insets(-6, -6, -6, -6)).Node;
    private readonly Box m_imageBg = new Box(Palette.Main, Sizes.Corner) { BottomColor = Palette.MainInk }.Named("Background").Stretched();
    private readonly Node m_goNowDone = Picture("medals/crown", 44).Named("NowDone").At(Anchor.TopRight, 10, 12).Hidden().Node;
    private readonly Node m_goDone = Picture("medals/stamp", 84).Named("Done").At(Anchor.Center).Hidden().Node;
    private Action<int>? m_selectCallback;
    private bool _tappable;

    public ChallengeCell(Action<int>? selectCallback = null)
    {
        m_selectCallback = selectCallback;
        Clicked += OnClick;
        // Only the box of a tappable day grows, by 5%; the number and the marks keep their size.
        StateChanged += () => m_goOpened.Scaled(_tappable && State == ControlState.Hovered ? 1.05f : 1);
    }

    public TaskDailyChallenge.DailyRecord? m_record { get; private set; }

    public int m_selectIndex { get; private set; } = -1;

    /// <summary>Shows a record; in the win dialog no cell takes a tap.</summary>
    public void CellIndex(int index, TaskDailyChallenge.DailyRecord record, bool isInGame)
    {
        (m_selectIndex, m_record) = (index, record);
        RefreshUI();
        // RefreshUI sets _tappable from the day's type, so the ban on taps has to come after it. A
        // later call of RefreshUI alone would let an opened day take taps again.
        if (isInGame)
        {
            _tappable = false;
        }
    }

    public void RefreshUI()
    {
        if (m_record is not { } record)
        {
            return;
        }

        var type = record.dayType;
        m_textDay.Text = $"{record.day.Day}";
        m_goNone.Active = type == TaskDailyChallenge.DailyRecord.DayType.Locked;
        // A selected day keeps this box too, which leaves it a background once PlayDoneAnimation
        // hides the coloured fill.
        m_goOpened.Active = type is TaskDailyChallenge.DailyRecord.DayType.Opened or TaskDailyChallenge.DailyRecord.DayType.Selected;
        m_goSelected.Active = m_imageBg.Node.Active = type == TaskDailyChallenge.DailyRecord.DayType.Selected;
        // The selected day takes no tap, so choosing it again neither sounds nor calls back.
        _tappable = type == TaskDailyChallenge.DailyRecord.DayType.Opened;
        switch (type)
        {
            case TaskDailyChallenge.DailyRecord.DayType.None:
                m_textDay.Node.Active = false;
                break;
            case TaskDailyChallenge.DailyRecord.DayType.Locked:
                m_textDay.Node.Active = true;
                m_textDay.Color = LockedInk;
                break;
            default:
                // On a won day the stamp replaces the number. The crown follows isNowDone, and a
                // record without a challenge gets none.
                m_textDay.Node.Active = !record.isDone;
                m_textDay.Color = type == TaskDailyChallenge.DailyRecord.DayType.Selected ? SelectedInk : OpenedInk;
                m_goNowDone.Active = record.challenges?.isNowDone == true;
                m_goDone.Active = record.isDone;
                break;
        }

        Node.Name = type == TaskDailyChallenge.DailyRecord.DayType.None ? "Filler" : $"Day{record.day.Day}";
    }

    /// <summary>The look of the day before its win is stamped on it.</summary>
    public void ShowDoneAnimation()
    {
        m_textDay.Node.Active = true;
        m_goNowDone.Active = m_goDone.Active = false;
    }

    /// <summary>The stamp comes down on the day.</summary>
    public void PlayDoneAnimation()
    {
        m_imageBg.Node.Active = false;
        m_textDay.Color = OpenedInk;
        m_goNowDone.Active = m_record?.challenges?.isNowDone == true;
        m_goDone.Active = m_record?.isDone == true;
        m_textDay.Node.Active = false;
        if (m_goDone.Active)
        {
            // The stamp shrinks from 1.8 times its size to 1 in a quarter of a second; OutBack
            // carries it slightly below 1 before it settles.
            m_goDone.Scaled(1.8f).TweenScale(1, 0.25f).Eased(Ease.OutBack);
        }
    }

    protected override Node Build() => new Node("Cell").Tall(Height).With(
        m_goNone, m_goOpened, m_goSelected, m_imageBg, m_textDay.Stretched(), m_goDone, m_goNowDone);

    private void OnClick()
    {
        if (!_tappable)
        {
            return;
        }

        SFXMgr.Basic(BasicSound.Tap);
        m_selectCallback?.Invoke(m_selectIndex);
    }
}
