/*
 * Runs as a chain: OnStarted shows the old star count, AddStar unfolds the panel, Fill moves the
 * star and the bar, and OnFilled decides how it ends. If the chest is not full, the dialog closes.
 * Otherwise OpenChest shows StarChestDialog over the faded panel, and the StarChestClose message
 * later leads through OnStarChestClose to the same Close. The caller's callback runs only after
 * the dialog has been closed.
 */
namespace Game.Features;

/// <summary>After a win: the new star slides along the chest's bar, and a full bar opens the chest.</summary>
public sealed partial class WinRewardDialog : Component
{
    private const float ScaleSeconds = 0.3f;

    private Action? m_pCloseCallBack;

    /// <summary>The chest was opened from here, so its rewards need time to land.</summary>
    private bool m_bThemeItem;

    private static TaskStarChest Chest => TaskStarChest.S;

    public static void Show(Action? callback) =>
        UIMgr.S.OpenUIDialog<WinRewardDialog>(UIDialogName.WinRewardDialog, dialog => dialog.m_pCloseCallBack = callback);

    protected override void OnStarted()
    {
        EventSystem.S.Register(UICommonMessage.StarChestClose, OnStarChestClose);
        ShowStars(Chest.displayedStars);
        After(0, AddStar);
    }

    protected override void OnDestroyed() => EventSystem.S.UnRegister(UICommonMessage.StarChestClose, OnStarChestClose);

    /// <summary>
    /// One star of four gives 0.25; the cast avoids an integer division that would give 0. The
    /// target is at least 2, so the divisor cannot be zero.
    /// </summary>
    private static float FillOf(int stars) => Math.Min(1, (float)stars / Chest.targetStars);

    private void ShowStars(int stars)
    {
        ShowCount(stars);
        m_imageSliderBar.FillAmount = FillOf(stars);
        m_imageSliderBar2.FillAmount = 0;
    }

    private void ShowCount(int stars) => m_textCount.Text = $"{stars} / {Chest.targetStars}";

    private void AddStar()
    {
        var entrance = m_goDialog.TweenScale(1, ScaleSeconds).Eased(Ease.OutBack);
        // A star from a daily challenge is not flown in, so filling simply follows the entrance.
        // Otherwise the panel waits a second, and ButtonMode, if there is one, gets the landing
        // place and Fill as its callback.
        if (Chest.bChallenge)
        {
            entrance.OnComplete(Fill);
            return;
        }

        entrance.Delayed(1);
        if (ButtonMode.S is { } button)
            button.FinishAnimation(2, m_trSliderStar.Position, Fill);
        else
            Fill();
    }

    private void Fill()
    {
        float endFill = FillOf(Chest.realStars), sliderW = m_imageSliderBar.Node.Size.X;
        // A fuller bar takes longer: 0.55 s for half of it, 0.8 s for all of it.
        float seconds = endFill * 0.5f + 0.3f;
        SFXMgr.Effect(EffectSound.AddExp);
        m_imageSliderStar.Node.Active = true;
        new Sequence(Node).Wait(0.2f)
            .Then(m_imageSliderStar.Node.TweenAnchoredMoveX(sliderW * endFill, seconds).Eased(Ease.Linear))
            .With(m_imageSliderBar2.TweenFill(endFill, seconds).Eased(Ease.Linear))
            .Wait(0.3f).WithId("WinReward").OnComplete(OnFilled);
    }

    private void OnFilled()
    {
        m_imageSliderStar.TweenFade(0, 0.3f).OnComplete(() => m_imageSliderStar.Hidden());
        m_goDialog.Scaled(1);
        ShowCount(Chest.realStars);
        if (Chest.isStartChestCanOpen)
            StartRoutine(OpenChest());
        else
            Close();
    }

    private IEnumerable<Wait> OpenChest()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        // Must come before the dialog is shown, which reads the rewards drawn here. It also sets
        // the stars to zero and moves on to the next target, so the first chest's 2 / 2 becomes 0
        // / 3 at the next ShowStars.
        Chest.OpenOnce();
        // Set for every chest opened here, even one that held only coins.
        m_bThemeItem = true;
        m_goStarBoxIcon.Active = false;
        _panelFade.TweenFade(0, ScaleSeconds);
        StarChestDialog.Show(m_goStarBoxIcon.Position, () =>
        {
            // Runs on the claim; coins alone send no message.
            if (Chest.GetRewardInfos().Any(reward => reward.rewardType == TaskStarChest.RewardType.ThemeItem))
                EventSystem.S.Send(UICommonMessage.FlyThemeItem);
        }, fromAppStart: false);
    }

    /// <summary>
    /// Brings the panel back with the emptied bar and the next chest's target, then closes it.
    /// </summary>
    private void OnStarChestClose(int key, object?[] param)
    {
        ShowStars(Chest.realStars);
        m_goStarBoxIcon.Active = true;
        _panelFade.TweenFade(1, ScaleSeconds);
        Close();
    }

    private void Close() => m_goDialog.TweenScale(0, ScaleSeconds).Eased(Ease.InBack).Delayed(m_bThemeItem ? 1.5f : 0.5f).OnComplete(() =>
    {
        UIMgr.S.CloseUIDialog(UIDialogName.WinRewardDialog);
        m_pCloseCallBack?.Invoke();
    });
}
