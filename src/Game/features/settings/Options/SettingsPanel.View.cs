using System.Globalization;

namespace Game.Features;

public abstract partial class SettingsPanel
{
    protected readonly ChoiceRow m_goCardOption = new("cards", "Settings.Suits", [.. Enumerable.Range(1, 4).Select(SuitOption)]);
    protected readonly ChoiceRow m_goFontSize = new("card", "Settings.CardSize", "Settings.Medium", "Settings.Large");
    protected readonly ChoiceRow m_goAnimationSpeed = new("speed", "Settings.Speed", "Settings.Slow", "Settings.Normal", "Settings.Fast");
    protected readonly SwitchButton m_buttonSound = SwitchRow("sound", "Settings.Sound");
    protected readonly SwitchButton m_buttonHandMode = SwitchRow("hand", "Settings.RightHand");
    protected readonly SwitchButton m_buttonHint = SwitchRow("hint", "Settings.AutoHint");
    protected readonly SwitchButton m_buttonHapticFeedback = SwitchRow("vibrate", "Settings.Haptics");
    protected readonly Button m_buttonStat = ListRow("chart", "Statistics.Title");
    protected readonly Button m_buttonRule = ListRow("book", "Rules.Title");
    protected readonly Button m_buttonScoreRule = ListRow("medal", "Score.Title");
    protected readonly Button m_buttonDataMigration = ListRow("cloud", "Backup.Title");
    protected readonly Button m_buttonShowRate = ListRow("star", "Rate.Title");
    protected readonly Button m_buttonShowContact = ListRow("mail", "Settings.Contact");
    protected readonly Button m_buttonPrivacyPolicy = ListRow("shield", "Settings.Privacy");
    protected readonly Button m_buttonLanguage;
    protected readonly FlexLayout m_goNotification;
    protected ScrollView m_ScrollRect = null!;

    private readonly SwitchButton _allReminders = SwitchRow("bell", "Settings.Reminders");
    private readonly SwitchButton _rewardReminders = SwitchRow("gift", "Settings.RewardReminders");
    private readonly SwitchButton _commonReminders = SwitchRow("clock", "Settings.OtherReminders");
    private readonly Label _languageName = RowValue();
    private readonly Label _languageTitle;
    private Button m_buttonClose = null!;

    protected SettingsPanel()
    {
        m_goNotification = Column(0, _allReminders, _rewardReminders, _commonReminders);
        m_buttonLanguage = ListRow("language", null, _languageName).Named("Language");
        _languageTitle = m_buttonLanguage.Node.GetAllInChildren<Label>(includeInactive: true)[0];
    }

    private const float RowValueWidth = 220;

    /// <summary>What a row shows at its right end. It may have been typed, and so is never read as markup.</summary>
    protected static Label RowValue()
    {
        var value = Caption().Bold().OneLine().AtMost(width: RowValueWidth);
        value.Markup = false;
        return value;
    }

    /// <summary>
    /// Puts a text at a row's end whole when it fits there at the least size, and else cut short with an ellipsis, so
    /// that a long typed name stays clear of the row's arrow.
    /// </summary>
    protected static void ShowRowValue(Label value, string text)
    {
        value.Text = text;
        float least = value.MinFontSize / value.FontSize;
        var ends = StringInfo.ParseCombiningCharacters(text);
        for (int kept = ends.Length - 1; kept > 0 && value.PreferredWidth * least > RowValueWidth; kept--)
        {
            value.Text = $"{text[..ends[kept]].TrimEnd()}…";
        }
    }

    /// <summary>The frame around three columns of sections, which in portrait lie one below the other.</summary>
    protected Frame FrameOf(params IElement[][] columns) => DialogFrame("Settings.Title", close: out m_buttonClose,
        m_ScrollRect = Scrolling(Split(Space.M, [.. columns.Select(sections => Column(Space.M, sections))]))).Widths(landscape: 1800);

    private static IElement SuitOption(int suits) =>
        CenteredColumn(0, Row(-2, SuitModes.Signs(suits, 28)), Figure($"{suits}", TypeScale.Caption));
}
