/*
 * Checks the granted reward, places its chests, credits the coins and waits for the claim.
 * OnStarted either starts ShowChests or closes the dialog at once, and OnClickClaim ends the
 * normal course through the same Close.
 */
namespace Game.Features;

/// <summary>Hands out the one or two chests of coins that the game server has granted to a returning player.</summary>
public sealed partial class RetainBonusChestDialog : Component
{
    /// <summary>
    /// Runs on both ways out, so it must be set before OnStarted, which may close straight away.
    /// </summary>
    public CloseCallback? closeCallback;

    private SaReward m_reward;
    private int m_totalCoins;

    public delegate void CloseCallback();

    protected override void OnStarted()
    {
        m_claimButton.Clicked += OnClickClaim;
        m_reward = SaRewardMgr.Instance?.reward ?? default;
        Node[] places = (SaReward.RewardType)m_reward.rewardId switch
        {
            SaReward.RewardType.OneChest => [m_oneChestContainer],
            SaReward.RewardType.DoubleChest => [m_twoChest1stContainer, m_twoChest2ndContainer],
            _ => [],
        };
        // The list pattern rejects null and empty amounts, and both lists must match the places: a
        // double chest with a single amount closes the dialog. An unknown type has no places and
        // closes it too.
        if (m_reward.rewardDetailNums is [_, ..] amounts && amounts.Count == places.Length && m_reward.rewardDetailTypes?.Count == places.Length)
            StartRoutine(ShowChests(places, amounts));
        else
            Close();
    }

    private IEnumerable<Wait> ShowChests(Node[] places, List<int> amounts)
    {
        yield return Wait.Frame;
        foreach (var (place, coins) in places.Zip(amounts))
        {
            place.AddChild(new RetainBonusChestBehaviour { coinNum = coins });
            m_totalCoins = Utils.SaturatingAdd(m_totalCoins, coins);
        }

        yield return Wait.Seconds(2);
        m_hintText.Node.Active = m_claimButton.Node.Active = true;
        m_hintText.TweenFade(1, 0.3f).Delayed(0.4f);
        m_claimButton.Node.TweenScale(1, 0.5f).Eased(Ease.OutBack);
        // Marking and crediting happen as the button appears, without waiting for the click.
        SaRewardMgr.Instance?.MarkPaid();
        Coins.Credit(m_totalCoins, nameof(ECoinGainType.other));
    }

    private void OnClickClaim()
    {
        // Disabled first, so that a second click cannot claim again.
        m_claimButton.Interactable = false;
        SaRewardMgr.Instance?.GetReward(m_reward.rewardId);
        UIMgr.S.AddCoins(m_totalCoins, Vector3.Zero);
        Close();
    }

    private void Close()
    {
        UIMgr.S.CloseUIDialog(UIDialogName.RetainChestDialog);
        closeCallback?.Invoke();
    }
}
