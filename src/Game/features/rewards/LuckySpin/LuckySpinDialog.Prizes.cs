/*
 * Decides the five prizes and their weights, pays the one that was drawn and closes the dialog.
 * ChoosePrizes fills m_bonusNum and m_weights side by side, according to where the dialog was
 * opened; GetBonusIndex later draws one index that stands for both the prize and its segment on
 * the wheel. Claim is accepted once the wheel has stopped: it uses up the spin, grants the coins,
 * blocks the input and schedules a close. Both closing paths end in CloseAtOnce, which invokes
 * closeCallback and lifts the block if Claim set it.
 */
namespace Game.Features;

// What can be won, how it is paid, and the ways out.
public sealed partial class LuckySpinDialog
{
    private const int Segments = 5;
    private const string ClaimCountKey = "VideoLuckySpinClaimCount";
    private const float CloseSeconds = 0.15f;

    /// <summary>The rows take turns, one for each video; the later ones favour the smaller prizes.</summary>
    private static readonly int[][] InGameWeights = [[1, 1, 1, 2, 0], [0, 1, 1, 3, 0], [0, 0, 1, 3, 1], [0, 0, 1, 2, 2]];

    private int[] m_bonusNum = [];
    private int[] m_weights = [];
    /// <summary>
    /// Is -1 until PickAndBrake draws, so nothing may index with it before then.
    /// </summary>
    private int m_bonusIndex = -1;

    /// <summary>The prize has been claimed, and the input is blocked until the dialog has gone.</summary>
    private bool m_isTriggerBlock;

    /// <summary>The videos that in-game spins have been granted since the rows last started over.</summary>
    public static int claimCount
    {
        get => PlayerPrefsMgr.GetInt(ClaimCountKey);
        set
        {
            PlayerPrefsMgr.SetInt(ClaimCountKey, value);
            PlayerPrefsMgr.Save();
        }
    }

    private int GetBonusIndex() => Utils.RandomIndex(m_weights);

    /// <summary>False when the prizes are the server's to give, and it has given none.</summary>
    private bool ChoosePrizes()
    {
        if (IsInMenu)
        {
            (m_bonusNum, m_weights) = ([50, 75, 100, 150, 200], [20, 60, 15, 3, 2]);
        }
        else if (IsInGame)
        {
            // Each granted video moves on to the next row; at 4 the rows start over with row 0.
            if (claimCount < 0 || claimCount >= InGameWeights.Length)
                claimCount = 0;

            (m_bonusNum, m_weights) = ([200, 175, 150, 125, 110], InGameWeights[claimCount]);
        }
        else if (SaRewardMgr.Instance?.reward is
        {
            // Longer lists are cut to five; a shorter one fails the pattern and leaves the prizes
            // empty, which makes the result false.
            rewardId: (int)SaReward.RewardType.LuckyWheel,
            rewardDetailNums: { Count: >= Segments } prizes,
            rewardDetailWeights: { Count: >= Segments } weights,
        })
        {
            (m_bonusNum, m_weights) = ([.. prizes.Take(Segments)], [.. weights.Take(Segments)]);
        }

        return m_bonusNum.Length > 0;
    }

    private void Claim()
    {
        // The block flag rejects a second claim in the 0.4 seconds before the dialog closes.
        if (m_wheelStatus != WheelStatus.Stop || m_isTriggerBlock)
            return;

        HidePrize();
        Array.ForEach([m_mainButton, m_videoButton, m_closeButton], PutAway);
        UseUpSpin();
        // A prize of 150 pays 300 if this is the day's first spin and its video was watched, and
        // 150 otherwise.
        int coins = m_bonusNum[m_bonusIndex] * (m_bDailyFirst && isWatchedVideo ? 2 : 1);
        Coins.Grant(coins, m_isVideoSuccess ? ECoinGainType.spinvideo : ECoinGainType.spin);
        After(0.4f, IsInGame ? CloseAnimated : CloseAtOnce);
        ControlBlock.Show();
        m_isTriggerBlock = true;
    }

    private void UseUpSpin()
    {
        // An in-game spin after the day's first changes nothing here, since OnVideoResult has
        // already raised claimCount for it.
        if (IsInMenu)
        {
            DataMgr.S.adInfo.todayLuckySpinCount++;
        }
        else if (m_bDailyFirst)
        {
            DataMgr.S.adInfo.todayFirstInGameSpin = false;
        }
        else if (!IsInGame)
        {
            SaRewardMgr.Instance?.MarkPaid();
            SaRewardMgr.Instance?.GetReward((int)SaReward.RewardType.LuckyWheel);
        }
    }

    private void OnClickClose()
    {
        // The day's first spin needs no video, so declining the doubling still pays the single
        // prize.
        if (m_bDailyFirst)
        {
            Claim();
        }
        else if (IsInMenu)
        {
            CloseAtOnce();
        }
        else
        {
            SFXMgr.Basic(BasicSound.Tap);
            CloseAnimated();
        }
    }

    private void CloseAnimated()
    {
        _frame.Panel.Untouchable();
        PutAway(m_closeButton);
        m_imageClaimMask.TweenFade(0, CloseSeconds);
        new Sequence(Node)
            .Then(_frame.Backdrop.Node.Require<Box>().TweenFade(0, CloseSeconds))
            .Then(_frame.Panel.TweenScale(0, CloseSeconds))
            .OnComplete(CloseAtOnce);
    }

    private void CloseAtOnce()
    {
        UIMgr.S.CloseUIDialog(luckySpinType switch
        {
            LuckySpinType.InMenuToGetCoins => UIDialogName.FullScreenLuckySpinDialog,
            LuckySpinType.InGameToGetCoins => UIDialogName.InGameSpinDialog,
            _ => UIDialogName.RetainLuckySpinDialog,
        });
        closeCallback?.Invoke();
        // Pairs with the Show in Claim; a close without a claim has no block to lift.
        if (m_isTriggerBlock)
            ControlBlock.Hide();
    }
}
