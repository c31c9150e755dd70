/*
 * Builds the rows that this screen adds to the inherited ones, groups them into sections, and
 * keeps them in step with the game's data. Build runs once and lays everything out. RefreshUI
 * rewrites the name, the account, the unread badge and the win count, and may run repeatedly,
 * while RefreshSwitches and RefreshGameMode copy stored settings into the controls. The three
 * refreshes call the base first, which does the same for the shared rows.
 */
namespace Game.Features;

public sealed partial class SettingDialog
{
    private const int MostUnreadShown = 99;

    /// <summary>
    /// The order of the options matters, because an option's index is cast to and from the stored
    /// orientation type.
    /// </summary>
    private readonly ChoiceRow m_goAdaptMode =
        new("rotate", "Settings.Orientation", "Settings.Portrait", "Settings.Landscape", "Settings.Automatic");

    private readonly SwitchButton m_btnChallengeStatus = SwitchRow("calendar_check", "Settings.ChallengeBar");
    private readonly Button m_buttonServiceTerms = ListRow("document", "Settings.Terms");
    private readonly Button m_buttonDeleteAccount = ListRow("trash", "Account.Delete.Title");
    private readonly Label m_textVersion = Caption("Settings.Version", App.Version).OneLine();
    private readonly UIBubble m_copyBubble = new();
    private readonly Label _name = RowValue();
    private readonly Label _accountId = Caption();
    private readonly Label _totalWins = Body();
    private readonly TextField _testWins = Input(limit: 9).Sized(200, 64);
    /// <summary>
    /// These rows contain other instance fields, which a field initializer may not refer to, so
    /// they are made in Build.
    /// </summary>
    private Button m_buttonName = null!;
    private Button m_buttonCopyAccountID = null!;
    private Button m_buttonTestLevel = null!;
    private FlexLayout _unreadDot = null!;
    private Label _unreadCount = null!;

    protected override Node Build()
    {
        // The id is shown literally, without any of its characters being read as markup.
        _accountId.Markup = false;
        m_buttonName = ListRow("person", "Name.Title", _name);
        m_buttonCopyAccountID = ClickableRow(new Button(), ValueRow("copy", _accountId, m_copyBubble)).Named("AccountId");
        m_buttonTestLevel = ClickableRow(new Button(), ValueRow("plus", _totalWins, _testWins)).Named("TestWins");
        // The badge is hung on an inherited row, and is kept in a field so that RefreshUI can hide
        // it.
        m_buttonShowContact.With(_unreadDot = Badge(out _unreadCount).At(Anchor.Right, -Sizes.Control));
        var frame = FrameOf(
            [Section("Settings.Game", m_goCardOption, m_goFontSize, m_goAnimationSpeed, m_goAdaptMode)],
            [
                Section("Settings.Options",
                    m_buttonSound, m_buttonHapticFeedback, m_buttonHint, m_buttonHandMode, m_btnChallengeStatus, m_goNotification),
                Section("Settings.Help", m_buttonRule, m_buttonScoreRule, m_buttonShowRate, m_buttonShowContact),
            ],
            [
                Section("Settings.Player", m_buttonName, m_buttonStat, m_buttonLanguage, m_buttonDataMigration, m_buttonTestLevel),
                Section("Settings.Account", m_buttonPrivacyPolicy, m_buttonServiceTerms, m_buttonDeleteAccount, m_buttonCopyAccountID),
            ]);
        // The version goes beside the title, in the title's own parent; without a parent it is not
        // placed.
        frame.Title.Node.Parent?.With(m_textVersion.OnDark().Pinned(Anchor.Left, Space.L));
        return frame;
    }

    protected override void RefreshUI()
    {
        base.RefreshUI();
        ShowRowValue(_name, Player.name);
        // The row needs both a login and an authorized cloud session, so it can appear or vanish
        // between refreshes.
        m_buttonCopyAccountID.Node.Active = TaskBackup.S.GetFBIsLogin() && VQCloud_V2.IsAuthorized();
        _accountId.Text = $"{Loc.Get("ID")}: {Player.GetVQCloudUserId()}{Loc.Get("ClickToCopy")}";

        int unread = CustomerServiceMgr.S.UnreadCnt;
        _unreadDot.Node.Active = unread > 0;
        // 99 is shown as "99", while 100 and above become "99+", which keeps the badge narrow.
        _unreadCount.Text = unread > MostUnreadShown ? $"{MostUnreadShown}+" : $"{unread}";

        // The row for adding wins appears only under its test switch.
        m_buttonTestLevel.Node.Active = ZRJni.IsTestOn("addWinCount");
        _totalWins.Text = $"{Player.totalWinCount}";
        if (ABTestMgr.S.IsABTestOn())
        {
            // During a test the group's name replaces the app version, shortened for the label:
            // "SS3_12_A" becomes "12.1", and "SS3_12_B_old" becomes "12.2".
            m_textVersion.Text = DataMgr.S.gameInfo.abVersion
                .Replace("_failedGroup", "").Replace("_old", "").Replace("SS3_", "").Replace("_A", ".1").Replace("_B", ".2");
        }
    }

    protected override void RefreshSwitches()
    {
        base.RefreshSwitches();
        m_btnChallengeStatus.IsOn = Settings.challengeStatus;
    }

    protected override void RefreshGameMode()
    {
        base.RefreshGameMode();
        // Show does not raise Chosen, so a refresh marks the option without setting the
        // orientation again.
        m_goAdaptMode.Show((int)Settings.adaptMode);
    }
}
