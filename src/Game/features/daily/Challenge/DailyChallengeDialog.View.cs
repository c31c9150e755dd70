/*
 * Lays out the challenge dialog: the calendar, and a side column with the chosen day, the month's
 * medals, the all-time count and the buttons. Build only creates and places the nodes. The
 * dialog's OnCreated wires the buttons, and its RefreshUI fills in texts and pictures and shows or
 * hides the marks.
 */
namespace Game.Features;

public sealed partial class DailyChallengeDialog
{
    private const float LandscapeWidth = 1560;

    private readonly DailyChallengeGrid m_grid = new();
    private readonly MedalSlider m_slider = new();
    private readonly Image m_imageCalendar = Picture("medals/day_open", 132).Named("DayPicture");
    private readonly Node m_goTodayTrophy = Picture("medals/crown", 64).Named("TodayTrophy").Pinned(Anchor.TopRight, 4, 14).Node;
    private readonly Label m_textToday = Caption("Today").Bold().Colored(Palette.MainInk).FlushLeft().OneLine().Named("Today");
    private readonly Label m_textDate = Title().FlushLeft().OneLine().Named("Date");
    private readonly Label m_textAllMedal = Figure().Named("AllMedals");
    private readonly Node m_goMedalRoomNew = NewMark().Named("MedalRoomNew").Node;
    /// <summary>
    /// The buttons are null until Build assigns them, so Build has to run before OnCreated, which
    /// adds their handlers.
    /// </summary>
    private Button m_buttonClose = null!;
    private LabelButton m_buttonMedalRoom = null!;
    private LabelButton m_buttonPlay = null!;
    private LabelButton m_buttonReplay = null!;
    private LabelButton m_buttonTest = null!;

    protected override Node Build()
    {
        var day = Row(Space.M,
            new Node("Picture").Sized(132).With(m_imageCalendar.At(Anchor.Center), m_goTodayTrophy),
            Column(0, m_textToday, m_textDate).Growing());
        var allTime = Row(Space.S,
            Body("Challenge.AllTime").FlushLeft().OneLine().Growing(), Picture("medals/medal_gold", 48), m_textAllMedal);
        // Play and Replay share one column because RefreshUI shows just one of them at a time; the
        // swap leaves the row at two equal halves.
        var actions = EvenRow(Space.M,
            m_buttonMedalRoom = SecondaryButton("MedalRoom.Title", "trophy").Named("MedalRoom"),
            Column(0,
                m_buttonPlay = PrimaryButton("Challenge.Play", "play").Named("Play"),
                m_buttonReplay = PrimaryButton("Challenge.Replay", "restart").Named("Replay")));
        m_buttonMedalRoom.Face.With(m_goMedalRoomNew);
        m_buttonTest = SecondaryButton("Challenge.Skip").Compact().Named("Test").Hidden();

        var side = Column(Space.L, day.AsInset(), m_slider, allTime, Spacer(), actions, m_buttonTest).Named("Side");
        // Each orientation sets every value, so that nothing of the other one remains after a
        // turn. In landscape the columns grow 3 to 2: of 1000 units to share, the calendar gets
        // about 600.
        var body = Column(Space.XL, m_grid, side).ByOrientation((split, portrait) =>
        {
            split.Axis = portrait ? Axis.Vertical : Axis.Horizontal;
            m_grid.Growing(portrait ? 0 : 3).Wide(portrait ? 0 : 1);
            side.Growing(portrait ? 0 : 2).Wide(portrait ? 0 : 1);
        });
        return DialogFrame("Daily Challenge", close: out m_buttonClose, body).Widths(landscape: LandscapeWidth);
    }
}
