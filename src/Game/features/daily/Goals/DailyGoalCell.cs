/*
 * Shows one goal, leads the player on to it and plays its claim. The dialog calls SetCellData as
 * it adds the cell, and PlayClaimAnimation later if the goal is being claimed; the type kept by
 * SetCellData decides what a press on Go does. Challenge opens its dialog, the video goal plays a
 * video, and whatever is left starts a new game. A watched video pays its coins and hands over to
 * ProcessDailyGoals, which opens the dialog afresh to claim.
 */
using DailyGoalType = Game.Features.TaskDailyGoals.DailyGoalType;

namespace Game.Features;

/// <summary>One goal in the goals dialog: how far it has come, the way to go on with it, and its stamp once it is claimed.</summary>
public sealed partial class DailyGoalCell : Component
{
    private const int VideoPosition = 28;
    /// <summary>
    /// Fixed for the flight of tokens, whatever rewardValue the row shows.
    /// </summary>
    private const int TokenCount = 100;

    private static readonly VideoOffer Video = new(VideoPosition);

    /// <summary>Where the tokens of a claim fly to.</summary>
    public Image? topBarExpImage;

    private readonly Sprite? m_spriteExp = Art.Get("props/star");
    private DailyGoalType m_eDailyGoalType;

    private static TaskDailyGoals Goals => TaskDailyGoals.S;

    public void SetCellData(DailyGoalType type, bool isAutoOpen, bool isFinishTask)
    {
        m_eDailyGoalType = type;
        Node.Named($"Goal{(int)type}");
        if (Goals.GetDailyGoalByType(type) is not { } goal)
            return;

        m_imageTaskIcon.Sprite = Art.Get(PictureOf(type));
        m_textTaskReward.Text = $"{goal.rewardValue}";
        // Go is left out while the dialog claims by itself, and on a goal already claimed.
        m_buttonGo.Node.Active = !isAutoOpen && !isFinishTask;
        m_imageFinish.Node.Active = isFinishTask;
        m_goExpReward.Active = !isFinishTask;
        m_textTaskContent.Bind(goal.title ?? "", goal.conditionValue);
        m_textTaskCondition.Text = $"{goal.progress}/{goal.conditionValue}";
        // The cast comes before the division, since whole numbers would give 0 until the goal is
        // reached: 2 of 5 is 0.4. A conditionValue of 0 leaves the bar empty.
        m_sliderProgress.Value = goal.conditionValue > 0 ? (float)goal.progress / goal.conditionValue : 0;
        if (type == DailyGoalType.PlayOrWatchVideo)
        {
            m_buttonGo.Style = ButtonStyle.Video;
            // Only a video that Go can still offer is asked for and reported as shown.
            if (m_buttonGo.Node.Active && !goal.isFinished)
            {
                Video.Query();
                if (Video.IsReady)
                    Video.ReportShown();
            }
        }
    }

    /// <summary>Stamps the goal and lets its tokens fly; <paramref name="tokenArrived"/> hears of the first to arrive.</summary>
    public void PlayClaimAnimation(TokensFlyEffect.TokenArrivedCallback tokenArrived)
    {
        var stamp = m_imageFinish.Node;
        stamp.Active = false;
        // The resting pose is read before the stamp is lifted, because the tweens below must bring
        // it back exactly there from 1.5 times its scale, a turn of -20 degrees and 160 units off.
        var (scale, rotation, place) = (stamp.LocalScale, stamp.LocalRotation, stamp.LocalPosition);
        new Sequence(Node)
            .Then(Tween.Wait(Node, 0.5f).Delayed(0.5f))
            .Then(() =>
            {
                stamp.Active = true;
                stamp.LocalScale = 1.5f * scale;
                stamp.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -20 * MathF.PI / 180);
                stamp.LocalPosition = place + new Vector3(0, 160, 0);
            })
            .Then(stamp.TweenScale(scale, 0.5f).Eased(Ease.InCirc))
            .With(stamp.TweenRotation(rotation, 0.5f).Eased(Ease.InCirc))
            .With(stamp.TweenLocalMove(place, 0.5f).Eased(Ease.InCirc))
            .Then(() => SFXMgr.Effect(EffectSound.KnockSeal))
            .Then(m_textTaskReward.Node.TweenScale(1, 0.6f))
            .Then(m_goExpReward.TweenScale(0, 0.1f))
            .Then(() => TokensFlyEffect.Show(
                TokensFlyEffect.TextType.TASK, TokenCount, m_spriteExp, m_imageTaskRewardIcon.Node.Position, topBarExpImage?.Node,
                topBarExpImage?.Node.Size ?? Vector2.Zero, null, tokenArrived, Vector2.Zero, EffectSound.None, bShowText: true));
    }

    protected override void OnCreated() => m_buttonGo.Clicked += OnClickGo;

    protected override void OnDestroyed() => Video.StopListening();

    private static string PictureOf(DailyGoalType type) => type switch
    {
        DailyGoalType.Challenge => "features/challenge",
        DailyGoalType.PlayOrWatchVideo => "features/video",
        _ => "daily/goal_win",
    };

    private void OnClickGo()
    {
        SFXMgr.Basic(BasicSound.Tap);
        switch (m_eDailyGoalType)
        {
            case DailyGoalType.Challenge:
                DailyChallengeDialog.Show();
                CloseWithHome();
                break;
            // The guard itself starts the video. When Play returns false the switch goes on to the
            // default, so Go deals a new game instead, and a win counts towards this goal as well.
            case DailyGoalType.PlayOrWatchVideo when Video.Play(OnVideoResult, showNoAdAlert: false):
                Video.ReportClicked();
                break;
            default:
                // Go deals at once, over the game in play.
                EventSystem.S.Send(GameMessage.StartNewGame, -1);
                CloseWithHome();
                break;
        }
    }

    private static void CloseWithHome()
    {
        UIMgr.S.CloseUIDialog(UIDialogName.DailyGoalDialog);
        UIMgr.S.CloseUIDialog(UIDialogName.HomeDialog);
    }

    /// <summary>The video has finished the goal already; the task opens the dialog again to claim it.</summary>
    private void OnVideoResult(bool result, ADMgr.AdType adType)
    {
        if (!result)
            return;

        // The open dialog listed its unclaimed goals when it was created, so it has to go before
        // ProcessDailyGoals opens one that lists this goal.
        UIMgr.S.CloseUIDialog(UIDialogName.DailyGoalDialog);
        Coins.Credit(GameDefines.S.kWatchAdReward, "dailytaskvideo");
        UIMgr.S.AddCoins(GameDefines.S.kWatchAdReward, Vector3.Zero);
        Goals.ProcessDailyGoals(1.5f, null);
    }
}
