/*
 * Places the guide in the launch order and reports any single-time guide as not working, whatever
 * its tag and level.
 */
namespace Game.Features;

// TODO: stands in for the real task.
public sealed class TaskGuide : BasicTaskCreator<TaskGuide>
{
    public void CheckAndShowThemeGuide() { }

    public bool IsSingleTimeGuideWorking(string guideTag, int targetLevel) => false;

    public void CheckAndShowSingleTimeGuide(string guideTag, int targetLevel, bool isForce) { }

    public TaskGuide()
    {
        taskId = TaskID.Guide;
        taskAppLaunchPriority = TaskAppLaunchPriority.Guide;
    }
}
