/*
 * Remembers the orientation and the phase the chest is in, and picks the clip to play from both.
 * The owner starts PlayAppearAnim, sets rewardInfos and showRewardOverCallBack, and calls ShowUI
 * before the slots rise. The clip's last event then reaches the owner through OnShowRewardOver,
 * and the owner answers with PlayWaittingAnim.
 */
namespace Game.Features;

/// <summary>The chest that shakes, springs open and raises its three rewards.</summary>
public sealed partial class StarChestComponent : Component
{
    /// <summary>Where a reward slot keeps its picture.</summary>
    public const string IconPath = "Holder/Icon";

    private const string m_portraitApearAnimName = "AppearPortrait";
    private const string m_lanscapeApearAnimName = "AppearLandscape";
    private const string m_portraiWaittingAnimName = "WaitPortrait";
    private const string m_lanscapeWaittingAnimName = "WaitLandscape";
    private const float CoinTitleSize = 54;

    public List<RewardInfo> rewardInfos = [];

    /// <summary>Called once, when the rewards have risen.</summary>
    public Action? showRewardOverCallBack;

    private bool m_isPortrait;
    private bool m_appearOver;
    private EAnimType m_eAnimType;

    public enum EAnimType
    {
        None,
        Appear,
        Waitting,
    }

    public void PlayAppearAnim(bool isPortrait)
    {
        (m_isPortrait, m_eAnimType) = (isPortrait, EAnimType.Appear);
        m_Animator.Play(isPortrait ? m_portraitApearAnimName : m_lanscapeApearAnimName);
    }

    public void PlayWaittingAnim()
    {
        m_eAnimType = EAnimType.Waitting;
        m_Animator.Play(m_isPortrait ? m_portraiWaittingAnimName : m_lanscapeWaittingAnimName);
    }

    public void OnOrientationChanged(bool isPortrait)
    {
        m_isPortrait = isPortrait;
        // While the rewards are still rising, a turn is only remembered: the running clip goes on
        // to its old places, and PlayWaittingAnim later picks the clip for the new orientation.
        if (m_eAnimType == EAnimType.Waitting)
            PlayWaittingAnim();
    }

    /// <summary>Fills the slots. One without a picture of its own shows coins.</summary>
    public void ShowUI()
    {
        // Zip stops at the shortest sequence, so a slot without a reward keeps what Build gave it.
        foreach (var (reward, name, icon) in rewardInfos.Zip(m_textRewardName, m_imageRewardIcon))
        {
            // Coin titles look like "+12" and get their own size.
            if (reward.title.StartsWith('+'))
                name.FontSize = CoinTitleSize;

            name.Text = reward.title;
            if (reward.sprite is not { } sprite)
                continue;

            icon.Sprite = sprite;
            icon.SetNativeSize();
            // The scale goes on the holder, so the icon keeps its native size: a sprite 520 high
            // gives 260 / 520 = 0.5.
            icon.Node.Parent?.Scaled(IconHeight / sprite.Size.Y);
        }
    }

    public void OnShowRewardOver()
    {
        // Keeps the callback to a single call, even if the appearing clip is played again.
        if (m_appearOver)
            return;

        m_appearOver = true;
        showRewardOverCallBack?.Invoke();
    }

    public sealed record RewardInfo(string title, Sprite? sprite);
}
