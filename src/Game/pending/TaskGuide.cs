namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskGuide : BasicTaskCreator<TaskGuide>
{
    public void CheckAndShowThemeGuide() { }

    public TaskGuide()
    {
        taskId = TaskID.Guide;
        taskAppLaunchPriority = TaskAppLaunchPriority.Guide;
    }
}
