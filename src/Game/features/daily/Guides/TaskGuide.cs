namespace Game.Features;

/// <summary>The one-time hints that point at a control: which are due, and which controls can be pointed at.</summary>
public sealed partial class TaskGuide : BasicTaskCreator<TaskGuide>
{
    private const int Finished = -1;

    private readonly List<GuideButton> m_guideButtons = [];

    public TaskGuide()
    {
        taskId = TaskID.Guide;
        taskName = "Guide";
        taskAppLaunchPriority = TaskAppLaunchPriority.Guide;
    }

    /// <summary>Narrows the search among the controls of one tag.</summary>
    public delegate bool FindeMethod(GuideButton button);

    /// <param name="targetLevel">The only level at which the guide shows; 0 for any.</param>
    /// <param name="isForce">Dims the screen until the control is pressed, instead of only showing a finger.</param>
    public void CheckAndShowSingleTimeGuide(string guideTag, int targetLevel, bool isForce) =>
        ShowIfWorking(new GuideItemSingleTime(guideTag, targetLevel, isForce));

    /// <summary>Asking finishes a guide whose level has passed.</summary>
    public bool IsSingleTimeGuideWorking(string guideTag, int targetLevel) =>
        new GuideItemSingleTime(guideTag, targetLevel, isForce: false).startedStatus == GuideItem.Status.isWorking;

    public void ForceFinishSingleTimeGuide(string guideTag) => SetGuideStep(guideTag, Finished);

    public void CheckAndShowThemeGuide() => ShowIfWorking(new GuideItemChangeTheme());

    public void RegistGuideButton(GuideButton button)
    {
        if (!m_guideButtons.Contains(button))
        {
            m_guideButtons.Add(button);
        }
    }

    public void UnRegistGuideButton(GuideButton button) => m_guideButtons.Remove(button);

    public GuideButton? FindGuideButton(string guideTag, FindeMethod? method = null) =>
        m_guideButtons.Find(button => button.IsAlive() && button.guideTag == guideTag && method?.Invoke(button) != false);

    public int GetGuideStep(string name) => GetSettingInt(name);

    public void SetGuideStep(string name, int step) => SetSettingInt(name, step);

    public override void OnVersionUpgrade(string oldVersion)
    {
        if (Utils.ConvertVersionStringToNumber(oldVersion) < Utils.ConvertVersionStringToNumber("1.0.3"))
        {
            ForceFinishSingleTimeGuide("LuckySpin");
        }
    }

    private static void ShowIfWorking(GuideItem guide)
    {
        if (guide.startedStatus == GuideItem.Status.isWorking)
        {
            guide.DoGuide(null);
        }
    }
}
