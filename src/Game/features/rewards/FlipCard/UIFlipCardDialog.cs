/*
 * Runs one round of the lucky cards, from dealing to payout. OnStarted picks today's row of
 * values, hands each card its coins and sprite, and starts the entrance. A click on a card goes to
 * OnClickedCard, which fixes the reward, turns the cards over, lifts the picked one above a mask
 * and brings up the claim button, whose tween starts the interstitial. Claiming counts the round,
 * closes the dialog and grants the coins; closing before a pick counts and grants nothing. Both
 * ways out invoke closeCallback.
 */
namespace Game.Features;

/// <summary>Five cards show their coins and are shuffled; the player picks one, and an interstitial pays for it.</summary>
public sealed partial class UIFlipCardDialog : Component
{
    /// <summary>
    /// Coins by value index. The rows of kAdRewardOrderDefine hold indices into this array, and the
    /// same index picks the card's sprite, so the order here must match the sprites.
    /// </summary>
    private static readonly int[] kAdRewardValueDefine = [25, 50, 75, 100, 125];

    /// <summary>Which value each card has, for the first, second and third time of a day.</summary>
    private static readonly int[][] kAdRewardOrderDefine = [[4, 0, 2, 1, 3], [2, 0, 1, 0, 1], [2, 0, 0, 0, 1]];

    private static readonly Vector2 PickedPlace = new(0, 60);
    private static readonly Vector3 PickedScale = new(1.2f, 1.2f, 1);

    public int interstitialADID;
    public CloseCallback? closeCallback;

    private int[] m_adRewards = [];
    private int m_reward;
    private UIAdRewardCard? _picked;

    public delegate void CloseCallback();

    public static void Show(int adId, CloseCallback? closeCallback) => UIMgr.S.OpenUIDialog<UIFlipCardDialog>(
        UIDialogName.FlipCardDialog, dialog => (dialog.interstitialADID, dialog.closeCallback) = (adId, closeCallback));

    protected override void OnStarted()
    {
        new TAData.Event.function("luckycoin", "in").Send();
        // The rows repeat after three rounds: a count of 4 gives 4 % 3 = row 1. Max keeps a
        // negative count from producing a negative index.
        int[] row = kAdRewardOrderDefine[Math.Max(0, DataMgr.S.adInfo.todayFlipCardCount) % kAdRewardOrderDefine.Length];
        // Row 0, [4, 0, 2, 1, 3], becomes [125, 25, 75, 50, 100].
        m_adRewards = [.. row.Select(value => kAdRewardValueDefine[value])];
        foreach (var (k, card) in m_cards.Index())
            card.SetData(k, isOpen: false, m_adRewards[k], m_spriteAdRewards[row[k]], OnClickedCard);

        AdaptMgr.S.onOrientationChanged += OnOrientationChanged;
        m_closeButton.Clicked += OnClickClose;
        m_claimButton.Clicked += OnClickClaim;
        PlayEntrance();
    }

    protected override void OnDestroyed()
    {
        AdaptMgr.S.onOrientationChanged -= OnOrientationChanged;
        new TAData.Event.function("luckycoin", "out").Send();
    }

    private static Tween GrowIn(IElement element, float delay = 0)
    {
        element.Scaled(0).Node.Active = true;
        return element.Node.TweenScale(1, 0.3f).Eased(Ease.InOutQuad).Delayed(delay);
    }

    private void OnClickedCard(UIAdRewardCard picked)
    {
        (_picked, _phase, m_reward) = (picked, Phase.Picked, m_adRewards[picked.index]);
        // Hiding it leaves the claim button as the way out once a reward is fixed.
        m_closeButton.Hidden();
        m_textClickHint.Node.KillTweens();
        m_textClickHint.Node.TweenScale(0, 0.3f).Eased(Ease.InOutQuad).OnComplete(() => m_textClickHint.Hidden());
        foreach (var (j, card) in m_cards.Index())
        {
            card.ActiveClick(false);
            // The break that follows the pick pauses the game; the cards that the player missed still turn up behind it.
            card.Filp(0.5f, card == picked ? 0 : (j + 1) * 0.15f + 0.5f, inRealTime: true);
        }

        m_imageClaimMask.Node.Active = true;
        m_imageClaimMask.TweenFade(0.5f, 0.3f);
        m_imageClaimLight.TweenFade(1, 0.5f).Delayed(0.4f);
        // As a child of the mask the card is not dimmed with the others; keepWorld leaves it where
        // it is until the move begins.
        picked.Node.SetParent(m_imageClaimMask.Node, keepWorld: true);
        picked.Node.TweenAnchoredMove(PickedPlace, 0.3f).Eased(Ease.InOutSine).Delayed(0.2f);
        picked.Node.TweenScale(PickedScale, 0.3f).Eased(Ease.InOutSine).Delayed(0.2f);
        picked.FlashDelay();
        GrowIn(m_claimButton, delay: 0.6f).OnStart(ShowInterstitial);
    }

    private void ShowInterstitial()
    {
        new TAData.Event.ad_should_show(interstitialADID, "fullscreen").Send();
        ADMgr.S.QueryForInterstitial(interstitialADID);
        ADMgr.S.ShowInterstitialAD(interstitialADID, 0.3f);
    }

    private void OnClickClaim()
    {
        // A second tap while the dialog closes would count and pay the round twice.
        m_claimButton.Interactable = false;
        SFXMgr.Basic(BasicSound.CloseDialog);
        DataMgr.S.adInfo.todayFlipCardCount++;
        UIMgr.S.CloseUIDialog(UIDialogName.FlipCardDialog);
        Coins.Grant(m_reward, ECoinGainType.luckycoin);
        closeCallback?.Invoke();
    }

    private void OnClickClose()
    {
        closeCallback?.Invoke();
        SFXMgr.Basic(BasicSound.CloseDialog);
        UIMgr.S.CloseUIDialog(UIDialogName.FlipCardDialog);
    }
}
