namespace Game.Features;

/// <summary>Lists the languages, changes the language, and after a change shows the choice once more in the new one.</summary>
public sealed partial class TaskLanguageSetting : BasicTaskCreator<TaskLanguageSetting>
{
    // Static, because the restart that follows a change builds every task anew.
    private static bool m_bShowApplaunch;

    private Dictionary<LanguagesGroup, List<LanguageInfo>>? m_LanguagesInfo;

    public TaskLanguageSetting()
    {
        taskId = TaskID.LanguageSetting;
        taskName = "LanguageSetting";
        taskAppLaunchPriority = TaskAppLaunchPriority.LanguageSetting;
        isAppLaunchForceToShow = true;
    }

    public enum LanguagesGroup
    {
        Current,
        System,
        Other,
    }

    public override bool hasAppLaunchNotificationUI => m_bShowApplaunch;

    /// <summary>The offered languages by group. The system's has no group of its own while it is the current one.</summary>
    public Dictionary<LanguagesGroup, List<LanguageInfo>> GetLanguagesInfo() => m_LanguagesInfo ??= GroupLanguages();

    public LanguageInfo? GetCurrentLanguageInfo() => FirstOf(LanguagesGroup.Current);

    public string? GetSystemLanguageDefaultFontName() => FirstOf(LanguagesGroup.System)?.languageDefaultFontName;

    /// <summary>For the way to the language choice, which a player must find who cannot read the current language.</summary>
    public string GetTranslationOfSystemLanguage(string term) =>
        Terms.Find(term, FirstOf(LanguagesGroup.System)?.languageEnName ?? Terms.Language) ?? term;

    public void SetLanguage(LanguageInfo info)
    {
        Terms.Language = info.languageEnName;
        PlayerPrefsMgr.Save();
        m_LanguagesInfo = null;
        m_bShowApplaunch = true;
    }

    public override void OnStart() => GetLanguagesInfo();

    public override void ShowAppLaunchNotificationUI(TaskProcessFinishedCallback finishedCallback)
    {
        base.ShowAppLaunchNotificationUI(finishedCallback);
        m_bShowApplaunch = false;
        LanguagesDialog.Show(() => FinishPopup(ProcessType.AppLaunch), langChangedCallback: null);
    }

    private static Dictionary<LanguagesGroup, List<LanguageInfo>> GroupLanguages()
    {
        var (current, system) = (Terms.Language, Terms.SystemLanguage);
        var groups = new Dictionary<LanguagesGroup, List<LanguageInfo>>();
        if (Describe(current) is { } currentInfo)
            groups[LanguagesGroup.Current] = [currentInfo];

        if (system != current && Describe(system) is { } systemInfo)
            groups[LanguagesGroup.System] = [systemInfo];

        groups[LanguagesGroup.Other] = [.. Terms.Languages.Except([current, system]).Select(Describe).OfType<LanguageInfo>()];
        return groups;
    }

    private LanguageInfo? FirstOf(LanguagesGroup group) => GetLanguagesInfo().GetValueOrDefault(group)?.FirstOrDefault();
}
