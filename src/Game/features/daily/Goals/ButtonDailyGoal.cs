/*
 * Shows the day's claimed goals as a count and a row of checks, and opens the goals dialog on a
 * click. Build creates the parts and OnStarted fills them through RefreshDailyIcon, which reads
 * the goals afresh at each call. It listens to no progress event, so later changes appear only
 * when RefreshDailyIcon is called again, for which s_instance gives access to the tile.
 */
namespace Game.Features;

/// <summary>The goals' tile: how many are claimed today, with a check for each.</summary>
public sealed class ButtonDailyGoal : Component
{
    public static ButtonDailyGoal? s_instance;

    private FeatureEntry m_button = null!;
    private Node m_goNewTag = null!;
    private Image m_imageIcon = null!;
    private Image[] m_goChecklist = null!;
    private Label m_textCout = null!;

    private static TaskDailyGoals Goals => TaskDailyGoals.S;

    public void RefreshDailyIcon()
    {
        int claimed = Goals.finishedAndClaimedCount;
        // The mark stays until the last goal is claimed, not merely finished.
        m_goNewTag.Active = claimed < TaskDailyGoals.GoalCount;
        for (int i = 0; i < m_goChecklist.Length; i++)
        {
            // Goal types count from 1 and the checks from 0, so check 0 shows type 1. A goal that
            // is not found compares as null and counts as not done.
            bool done = Goals.GetDailyGoalByType((TaskDailyGoals.DailyGoalType)(i + 1))?.isFinishedAndClaimed == true;
            m_goChecklist[i].Color = done ? Palette.MainInk : Palette.Line.Darker(0.1f);
        }

        m_textCout.Text = $"{claimed}/{TaskDailyGoals.GoalCount}";
    }

    /// <summary>Shakes the picture, holding off input meanwhile.</summary>
    public void PlayAnimation(Action? callBack)
    {
        ControlBlock.Show();
        // Input is released and the callback runs when the tween is killed, so a shake that is cut
        // short does not leave the controls blocked.
        m_imageIcon.Node.TweenPunchRotation(new Vector3(0, 0, 20), 1.2f, vibrato: 6).Delayed(0.2f).OnKill(() =>
        {
            ControlBlock.Hide();
            callBack?.Invoke();
        });
    }

    protected override Node Build()
    {
        m_button = FeatureTile("features/goals", "Goals.Title");
        m_imageIcon = m_button.Picture;
        // One check is made for each goal, in the order of the types, which is what
        // RefreshDailyIcon indexes by.
        m_button.Face.With(
            m_goNewTag = NewMark().Node,
            CenteredRow(Space.S / 2,
                m_textCout = Caption().OneLine(),
                CenteredRow(2, m_goChecklist = [.. Enumerable.Range(1, TaskDailyGoals.GoalCount)
                    .Select(goal => Picture("icons/check_circle", 26).Named($"Check{goal}"))])).Named("Count"));
        return m_button.Named(nameof(ButtonDailyGoal)).Node;
    }

    protected override void OnCreated() => s_instance = this;

    protected override void OnStarted()
    {
        m_button.Clicked += () =>
        {
            SFXMgr.Basic(BasicSound.OpenDialog);
            DailyGoalDialog.Show(autoOpen: false, 0, null);
        };
        RefreshDailyIcon();
    }

    protected override void OnDestroyed()
    {
        // A newer tile may have taken the field already, and its reference must survive this one's
        // end.
        if (s_instance == this)
            s_instance = null;
    }
}
