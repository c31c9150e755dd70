/*
 * Reports the current language by wrapping Terms.Language in a new record at each call, so a later
 * change is picked up.
 */
namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskLanguageSetting : BasicTaskCreator<TaskLanguageSetting>
{
    public sealed record LanguageInfo(string languageEnName);

    public LanguageInfo? GetCurrentLanguageInfo() => new(Terms.Language);

    public TaskLanguageSetting()
    {
        taskId = TaskID.LanguageSetting;
        taskAppLaunchPriority = TaskAppLaunchPriority.LanguageSetting;
    }
}
