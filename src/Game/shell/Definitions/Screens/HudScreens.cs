/*
 * Registers the effects, notifications and dialogs of a round, from flying coins and the magic
 * wand to pause and result. Their functions call the same static methods and services as the game
 * does, so running one can change the player's data or send messages to other screens.
 */
namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>What is shown above the table during a round and at its end.</summary>
    private void AddHudScreens()
    {
        // The effect is reached by way of a real grant of kWinCoins, 25 coins, so opening it by
        // this name adds to the player's balance.
        Add<TokensFlyEffect>(UIEffectName.TokensFlyEffect, () => Coins.Grant(kWinCoins, ECoinGainType.other));
        Add<NotificationEffect>(UIEffectName.NotificationEffect,
            () => NotificationEffect.Show(isIn: true, "-1", Icon("heart").Colored(Palette.Danger), scaleW: 160));
        Add<NotificationBgEffect>(UIEffectName.NotificationBgEffect,
            () => NotificationBgEffect.Show("+1", Art.Get("props/star"), null, Vector3.Zero, new Vector3(-4, 4, 0)));
        Add<MagicWandEffect>(UIEffectName.MagicWandEffect, () => MagicWandEffect.Show(Vector3.Zero, null));

        // The dialog opens first, and a delayed message then hides the top bar, with the delay set
        // to 5.
        Add<BestScoreDialog>(UIDialogName.BestScoreDialog, () =>
        {
            BestScoreDialog.Show(null);
            After(5, () => EventSystem.S.Send(UICommonMessage.TopBarHide));
        });
        Add<ResultDialog>(UIDialogName.ResultDialog);
        Add<ResultRewardDialog>(UIDialogName.ResultRewardDialog);

        Add<PausePanel>(UIGlobalControlName.PausePanel, () => PausePanel.Open(PausePanel.PanelType.Pause));
        Add<PauseDialog>(UIDialogName.PauseDialog, () => PauseDialog.Show(isRandom: true, null, null, null));
        Add<AutoCompleteNotification>(UINotificationName.AutoCompleteNotification);
        Add<GameOverNotification>(UINotificationName.GameOverNotification);
        Add<MagicWandDialog>(UIDialogName.MagicWandDialog);
        Add<ShuffleDialog>(UIDialogName.ShuffleDialog);
        Add<InGameModeDialog>(UIDialogName.InGameModeDialog);
    }
}
