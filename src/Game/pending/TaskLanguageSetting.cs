namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskLanguageSetting : BasicTaskCreator<TaskLanguageSetting>
{
    public TaskLanguageSetting()
    {
        taskId = TaskID.LanguageSetting;
        taskAppLaunchPriority = TaskAppLaunchPriority.LanguageSetting;
    }
}
