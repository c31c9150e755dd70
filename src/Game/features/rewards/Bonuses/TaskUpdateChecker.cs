namespace Game.Features;

/// <summary>Keeps the place and the stored keys of a check for updates; it checks nothing.</summary>
public sealed class TaskUpdateChecker : BasicTaskCreator<TaskUpdateChecker>
{
    public bool needCheckUpdate = true;

    public TaskUpdateChecker()
    {
        taskId = TaskID.UpdateChecker;
        taskName = "UpdateChecker";
    }
}
