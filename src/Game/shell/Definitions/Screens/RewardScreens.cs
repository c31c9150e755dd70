/*
 * Registers the spins, star chests, reward dialogs and update offers, and the bag screens with
 * them. Several dialogs read their content from a shared task or from the reward manager, so their
 * functions fill that state first and open the dialog second. The spin dialogs share one class and
 * are told apart by their spin type.
 */
using SpinType = Game.Features.LuckySpinDialog.LuckySpinType;

namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>Spins, chests, videos and collections.</summary>
    private void AddRewardScreens()
    {
        // The bag's screens are registered as part of this group, so calling AddBagScreens
        // elsewhere as well would register them twice.
        AddBagScreens();

        Add<StarChestDialog>(UIDialogName.StarChest, () =>
        {
            // The stars are raised to the target before the flight starts, so the chest is already
            // full when they fly to it.
            TaskStarChest.S.realStars = TaskStarChest.S.targetStars;
            TaskStarChest.S.StarFlyToBox(null, appStart: false);
        });
        Add<StarChestComponent>(UIComponentName.StarChest);
        Add<StarChestClaimingDialog>(UIDialogName.StarChestClaimingDialog, () => StarChestClaimingDialog.Show([], false));
        Add<StarChestWarningDialog>(UIDialogName.StarChestWarningDialog);
        Add<StarChestDirectionDialog>(UIDialogName.StarChestDirectionDialog);
        Add<StarFlyToChestDialog>(UIDialogName.StarFlyToBoxDialog, () => StarFlyToChestDialog.Show(null));
        Add<WinRewardDialog>(UIDialogName.WinRewardDialog, () =>
        {
            // The win is passed to the chest task before the dialog opens, so the dialog comes
            // after the task's update.
            TaskStarChest.S.OnGameWin();
            WinRewardDialog.Show(null);
        });

        Add<UIFlipCardDialog>(UIDialogName.FlipCardDialog, () => UIFlipCardDialog.Show(44, null));
        Add(UIDialogName.FullScreenLuckySpinDialog, () => new LuckySpinDialog(SpinType.InMenuToGetCoins));
        // Takes both a builder, which fixes the spin type, and an opener, which sets the video id
        // on the dialog.
        Add(UIDialogName.InGameSpinDialog, () => new LuckySpinDialog(SpinType.InGameToGetCoins),
            () => UIMgr.S.OpenUIDialog<LuckySpinDialog>(UIDialogName.InGameSpinDialog, dialog => dialog.videoADID = 40));
        Add(UIDialogName.RetainLuckySpinDialog, () => new LuckySpinDialog(SpinType.RetainBonus),
            () => OpenWithReward(UIDialogName.RetainLuckySpinDialog, SaReward.RewardType.LuckyWheel, [100, 150, 200, 300, 500]));
        Add<RetainBonusChestDialog>(UIDialogName.RetainChestDialog,
            () => OpenWithReward(UIDialogName.RetainChestDialog, SaReward.RewardType.DoubleChest, [120, 80]));

        Add<UpdateBonusDialog>(UIDialogName.UpdateBonusDialog, () => UpdateBonusDialog.Show(150, null));
        Add<NewUpdateDialog>(UIDialogName.NewUpdateDialog, () => NewUpdateDialog.Show(200, forceUpdate: false, null, null));
        Add<MoreGamePage>(UIDialogName.MoreGameDialog);
        Add<MoreGameCell>(UIComponentName.MoreGameCell);

        // Builds a reward of coins with equal weights and opens the dialog on it. The three lists
        // run in parallel: [120, 80] gives two Coin types, the amounts 120 and 80, and the weights
        // 1 and 1.
        static void OpenWithReward(UIDialogName dialog, SaReward.RewardType type, List<int> coins)
        {
            // Without a manager the assignment is skipped, and the dialog is still opened.
            SaRewardMgr.Instance?.m_reward = new SaReward
            {
                rewardId = (int)type,
                rewardDetailTypes = [.. coins.Select(_ => SaReward.RewardDetailType.Coin)],
                rewardDetailNums = coins,
                rewardDetailWeights = [.. coins.Select(_ => 1)],
            };
            UIMgr.S.OpenUIDialog(dialog);
        }
    }
}
