namespace Game.Features;

/// <summary>
/// The rows that the settings dialog and the in-game panel share. It holds no values: each is read from the records when it is
/// drawn, and written as soon as it changes.
/// </summary>
public abstract partial class SettingsPanel : Component
{
    private const int GamesBeforeRating = 3;

    protected static Settings Settings => DataMgr.S.settings;

    /// <summary>Whether the backup is offered.</summary>
    protected virtual bool HasBackup => VQFacebook.ISFacebookSupported();

    protected abstract void CloseDialog();

    protected abstract void OpenRating();

    protected abstract void Contact();

    /// <summary>Makes a row do something, with the tap sound.</summary>
    protected static void OnTap(Button row, Action action) => row.Clicked += () =>
    {
        SFXMgr.Basic(BasicSound.Tap);
        action();
    };

    protected override void OnCreated()
    {
        m_buttonClose.Clicked += CloseDialog;
        m_buttonStat.Clicked += StatisticsDialog.Show;
        m_buttonRule.Clicked += () => UIDialogName.GameRuleDialog.Open();
        m_buttonScoreRule.Clicked += () => UIDialogName.ScoreRuleDialog.Open();
        m_buttonLanguage.Clicked += () => UIDialogName.LanguagesDialog.Open();
        m_buttonDataMigration.Clicked += FBRecoverSelectDialog.Show;
        m_buttonShowRate.Clicked += OpenRating;
        OnTap(m_buttonShowContact, Contact);
        OnTap(m_buttonPrivacyPolicy, ZRJni.ShowPP);
        WireSwitches();
        WireGameMode();
        RefreshUI();
    }

    protected override void OnAppResume() => After(0.1f, RefreshNotifications);

    /// <summary>Only redraws.</summary>
    protected virtual void RefreshUI()
    {
        m_buttonDataMigration.Node.Active = HasBackup;
        RefreshRateAndContact();
        RefreshSwitches();
        RefreshLanguage();
        RefreshGameMode();
    }

    /// <summary>The two share a place: once there is no rating to ask for, the player may write instead.</summary>
    protected void RefreshRateAndContact()
    {
        bool hasPlayed = DataMgr.S.player.totalPlayCount >= GamesBeforeRating;
        bool showsContact = !DataMgr.S.s3Config.GetAutoShowRate() || (hasPlayed && DataMgr.S.gameInfo.showRatePanelCount > 0);
        m_buttonShowContact.Node.Active = showsContact;
        m_buttonShowRate.Node.Active = hasPlayed && !showsContact;
    }

    private void RefreshLanguage()
    {
        var task = TaskLanguageSetting.S;
        _languageTitle.Text = task.GetTranslationOfSystemLanguage("Language");
        if (task.GetSystemLanguageDefaultFontName() is { } systemFont)
            _languageTitle.Font = Font.Named(systemFont);

        var current = task.GetCurrentLanguageInfo();
        _languageName.Text = current?.languageRealName ?? "";
        _languageName.Font = Font.Named(current?.languageDefaultFontName ?? "");
    }
}
