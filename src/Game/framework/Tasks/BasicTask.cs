namespace Game.Framework;

/// <summary>One of the tasks that are built into the app.</summary>
public abstract class BasicTask : BaseTask;

/// <summary>Lets feature code reach its task by type.</summary>
public abstract class BasicTaskCreator<T> : BasicTask where T : BasicTask
{
    /// <summary>The manager's current instance. Ask each time: a game reset replaces it.</summary>
    public static T S =>
        TasksMgr.S.GetTaskByType<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not a listed task.");
}
