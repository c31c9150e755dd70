/*
 * Draws the sign-in tile from the state of TaskDailySign and opens the board on a click.
 * RefreshDailySignIcon runs when the tile starts and again when DailySignDialog is destroyed,
 * which reaches the tile through s_instance and has to allow for null.
 */
namespace Game.Features;

/// <summary>The sign-in's tile: today's date until today is signed, then a tick; and how far the week has come.</summary>
public sealed class ButtonDailySign : Component
{
    public static ButtonDailySign? s_instance;

    private FeatureEntry m_button = null!;
    private Node m_goNewTag = null!;
    private Node m_imageComplete = null!;
    private Label m_textDay = null!;
    private Label m_textCout = null!;

    private static TaskDailySign Sign => TaskDailySign.S;

    /// <summary>
    /// Today counts towards the week only once its reward is claimed: day 3 reads 2/7 before and
    /// 3/7 after.
    /// </summary>
    public void RefreshDailySignIcon()
    {
        int day = Sign.GetCurrentSignedDay();
        // Day 0, a clock set back, is kept from GetDailyAwardMultiple, which would log an error
        // and return 2.
        int multiple = day is >= 1 and <= TaskDailySign.Days ? Sign.GetDailyAwardMultiple(day) : 0;
        bool isSigned = Sign.GetTodayIsSigned();
        // The mark shows while something is left to take: the reward itself at multiple 0, or at 1
        // the video that raises it.
        m_goNewTag.Active = day >= 1 && (multiple == 0 || (multiple == 1 && TaskDailySign.Video.IsReady));
        m_textDay.Text = $"{Clock.Now.Day:D2}";
        m_textDay.Node.Active = !isSigned;
        m_imageComplete.Active = isSigned;
        // With the clock set back there is no day of the streak, and no day before it.
        m_textCout.Text = $"{Math.Max(0, multiple <= 0 ? day - 1 : day)}/{TaskDailySign.Days}";
    }

    protected override Node Build()
    {
        m_button = FeatureTile("features/sign_in_blank", "SignIn.Title");
        m_button.Note.Node.Active = true;
        m_textCout = m_button.Note;
        m_button.Picture.Node.With(
            m_textDay = Figure("", TypeScale.Heading).Colored(Palette.Ink).At(Anchor.Center, y: -14),
            m_imageComplete = Icon("check", 64).Colored(Palette.MainInk).At(Anchor.Center, y: -14).Node);
        m_button.Face.With(m_goNewTag = NewMark().Node);
        return m_button.Named(nameof(ButtonDailySign)).Node;
    }

    protected override void OnCreated() => s_instance = this;

    protected override void OnStarted()
    {
        m_button.Clicked += OnClick;
        RefreshDailySignIcon();
    }

    protected override void OnDestroyed()
    {
        // A newer tile may have registered itself already, and its entry must stay.
        if (s_instance == this)
            s_instance = null;
    }

    private static void OnClick()
    {
        int day = Sign.GetCurrentSignedDay();
        if (day == 0)
        {
            CommonAlertDialog.ShowWarning(Loc.Get("SignIn.ClockError"));
            return;
        }

        DailySignDialog.Show(day, null);
    }
}
