/*
 * Shows the day's goals and, if some are finished but unclaimed, runs their claim as a chain of
 * callbacks. OnCreated takes the counts, OnStarted draws boxes and cells, Claim pays for the lot,
 * and ClaimNext then plays one goal at a time: stamp, flying tokens, activity bar, chest dialog,
 * and ClaimNext again. After the last goal the coins are shown and Finish closes the dialog.
 * m_finishCount and m_unclaimedDailyGoals keep their values from before the claim, and rewards and
 * box positions are reckoned from them.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Goal = Game.Features.TaskDailyGoals.Goal;

namespace Game.Features;

/// <summary>
/// The three goals of the day. Opened with goals to claim, it claims them one after another, each with its chest, and closes
/// itself when the coins have flown; only then does its callback run.
/// </summary>
public sealed partial class DailyGoalDialog : Component
{
    /// <summary>Tints a box that has not been reached yet.</summary>
    private static readonly Color Unreached = Color.Hex(0xB9B9B9);

    private OrderedDictionary<TaskDailyGoals.DailyGoalType, Goal> m_dicAllTaskData = null!;
    private List<Goal> m_unclaimedDailyGoals = [];
    private int m_finishCount;
    /// <summary>
    /// Counts through m_unclaimedDailyGoals; it is no goal id.
    /// </summary>
    private int m_animationIndex;
    private readonly List<DailyGoalCell> m_cells = [];
    private bool m_autoOpen;
    private float m_showingDelayTime;
    private Action? m_closeCallback;

    private static TaskDailyGoals Goals => TaskDailyGoals.S;

    /// <summary>The delay is kept, not waited for: the claim starts as soon as the dialog does.</summary>
    public static void Show(bool autoOpen, float delayTime, Action? closeCallback) =>
        UIMgr.S.OpenUIDialog<DailyGoalDialog>(UIDialogName.DailyGoalDialog, dialog =>
        {
            // A false here does not undo what OnCreated decided from the unclaimed goals.
            dialog.m_autoOpen |= autoOpen;
            dialog.m_showingDelayTime = delayTime;

            // One already open keeps the callback that it has.
            dialog.m_closeCallback += closeCallback;
        });

    protected override void OnCreated()
    {
        // A list made for this call, so it keeps its goals when Claim marks them claimed; the
        // goals in it are the task's own objects.
        m_unclaimedDailyGoals = Goals.unclaimedDailyGoals;
        m_dicAllTaskData = Goals.GetAllDailyGoals();
        m_finishCount = Goals.finishedAndClaimedCount;
        m_autoOpen = m_unclaimedDailyGoals.Count > 0;
    }

    protected override void OnStarted()
    {
        new TAData.Event.function("dailyGoals", "in").Send();
        m_buttonClose.Node.Active = !m_autoOpen;
        ADMgr.S.PauseBbanner();
        m_buttonClose.Clicked += OnClickClose;
        m_sliderActive.Value = Share(m_finishCount);

        SFXMgr.Basic(BasicSound.OpenDialog);
        ShowBoxes();
        // Runs before Claim sets the flags, or the cells would show their stamps at once;
        // ClaimNext also needs m_cells filled.
        ShowCells();
        if (m_unclaimedDailyGoals.Count > 0)
        {
            Claim();
            ClaimNext();
        }
    }

    protected override void OnDestroyed()
    {
        ADMgr.S.ResumeBbanner();
        new TAData.Event.function("dailyGoals", "out").Send();

        // Closed from elsewhere in the middle of a claim: whoever waits for it must not wait for ever.
        Callbacks.Take(ref m_closeCallback)?.Invoke();
    }

    private float Share(int goals) => m_dicAllTaskData.Count == 0 ? 0 : (float)goals / m_dicAllTaskData.Count;

    /// <summary>
    /// The k-th claim of the day pays k times the base, so with one goal claimed before and two now
    /// it is 2 + 3 = 5 times the base. Claiming does not change it, since both counts are fixed.
    /// </summary>
    private int Reward => TaskDailyGoals.RewardFor(m_finishCount, m_unclaimedDailyGoals.Count);

    private void ShowBoxes()
    {
        for (int i = 0; i < m_goRewardBoxs.Length; i++)
        {
            var box = m_goRewardBoxs[i];
            bool isOpen = i < m_finishCount;
            Image(box, "ImageBox").Sprite = Art.Get(m_resDailyGoalBox[i]);
            var (open, closed) = (Image(box, "ImageBoxOpen"), Image(box, "ImageBoxClose"));
            open.Node.Active = isOpen;
            closed.Node.Active = !isOpen;
            closed.Sprite = Art.Get(m_resDailyGoalBoxClose[i]);
            // A box that opens during this show needs its open picture too: with one goal claimed
            // and one to claim, boxes 0 and 1 get it and box 2 does not.
            if (isOpen || i < m_unclaimedDailyGoals.Count + m_finishCount)
                open.Sprite = Art.Get(m_resDailyGoalBoxOpen[i]);

            bool isReached = i < m_finishCount;
            Image(box, "ImageBox").Color = closed.Color = isReached ? Color.White : Unreached;
            Image(box, "ImageBoxCanOpen").Node.Active = false;
        }
    }

    private void ShowCells()
    {
        foreach (var (type, goal) in m_dicAllTaskData)
        {
            var cell = m_content.AddChild(new DailyGoalCell());
            cell.topBarExpImage = m_imageTopExp;
            cell.SetCellData(type, m_autoOpen, goal.isFinishedAndClaimed);
            m_cells.Add(cell);
        }
    }

    /// <summary>Pays at once, so that nothing is lost if the game ends during the show.</summary>
    private void Claim()
    {
        int reward = Reward;
        // Setting the flag saves the progress of the goals through FlushData.
        m_unclaimedDailyGoals.ForEach(goal => goal.isClaimed = true);
        Coins.Credit(reward, "dailytask");
    }

    private void ClaimNext()
    {
        if (m_animationIndex >= m_unclaimedDailyGoals.Count)
        {
            UIMgr.S.AddCoins(Reward, Vector3.Zero, Finish);
            return;
        }

        var goal = m_unclaimedDailyGoals[m_animationIndex];
        var report = new JsonObject
        {
            ["task_id"] = $"{goal.goalID}",
            ["task_day"] = Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        };
        VQGamePlugin.OnGameEvent("daily_task", report.ToJsonString());
        // The box follows the order of claims, the cell the goal's id: if goal 3 is the day's
        // first claim, box 0 and chest 1 go with cell 2. The cells stand in configuration order,
        // so the ids must run from 1 in that order.
        int reached = m_finishCount + m_animationIndex;
        m_cells[goal.goalID - 1].PlayClaimAnimation(remaining =>
        {
            SFXMgr.Effect(EffectSound.AddDailyGoalExp);
            var box = m_goRewardBoxs[reached];
            float from = m_sliderActive.Value;
            new Sequence(Node)
                .Then(Tween.Value(Node, from, Share(reached + 1), 2 * remaining, value => m_sliderActive.Value = value).Delayed(remaining))
                .Then(Image(box, "ImageBox").TweenColor(Color.White, 0.1f))
                .With(Image(box, "ImageBoxClose").TweenColor(Color.White, 0.1f))
                .OnComplete(() => DailyGoalRewardDialog.Show(reached + 1, () =>
                {
                    Image(box, "ImageBoxOpen").Node.Active = true;
                    Image(box, "ImageBoxClose").Node.Active = false;
                    // Raised before the call, or the same goal would play again.
                    m_animationIndex++;
                    ClaimNext();
                    EventSystem.S.Send(DatasChangedMessage.RefreshTaskProcess);
                }));
        });
    }

    private void Finish()
    {
        ButtonDailyGoal.s_instance?.RefreshDailyIcon();
        UIMgr.S.CloseUIDialog(UIDialogName.DailyGoalDialog);
        EventSystem.S.Send(DatasChangedMessage.RefreshTaskProcess);
        Callbacks.Take(ref m_closeCallback)?.Invoke();
    }

    /// <summary>
    /// The callback is left to OnDestroyed, which runs it when the dialog goes.
    /// </summary>
    private void OnClickClose()
    {
        ButtonDailyGoal.s_instance?.RefreshDailyIcon();
        SFXMgr.Basic(BasicSound.CloseDialog);
        UIMgr.S.CloseUIDialog(UIDialogName.DailyGoalDialog);
        EventSystem.S.Send(DatasChangedMessage.RefreshTaskProcess);
    }

    private static Image Image(Node box, string name) => box.Find(name)!.Require<Image>();
}
