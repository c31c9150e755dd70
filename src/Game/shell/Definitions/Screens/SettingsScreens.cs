/*
 * Registers the dialogs for settings, statistics, rules and accounts. Those without a function are
 * given by type alone, while the others need arguments to open. The account notices that are
 * registered as global controls, not as dialogs, have to be looked up by that kind of name.
 */
namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>Settings, statistics, accounts and test tools.</summary>
    private void AddSettingsScreens()
    {
        Add<SettingDialog>(UIDialogName.SettingDialog);
        Add<InGameSettingDialog>(UIDialogName.InGameSettingDialog);
        Add<StatisticsDialog>(UIDialogName.StatisticsDialog);
        Add<LanguagesDialog>(UIDialogName.LanguagesDialog);
        Add<RateDialog>(UIDialogName.RateDialog);
        Add<ChangeNameDialog>(UIDialogName.NameDialog);
        Add<GameRuleDialog>(UIDialogName.GameRuleDialog);
        Add<ScoreRuleDialog>(UIDialogName.ScoreRuleDialog);
        Add<FBRecoverSelectDialog>(UIDialogName.FBRecoverSelectDialog);
        Add<FBRecoverConfirmDialog>(UIDialogName.FBRecoverConfirmDialog, () => FBRecoverConfirmDialog.Show(bUpload: true, null));
        Add<DeleteAccountDialog>(UIDialogName.DeleteAccountDialog);
        Add<CancelDeleteAccountDialog>(UIGlobalControlName.CancelDeleteAccountDialog);
        Add<AccountIsDeleteDialog>(UIGlobalControlName.AccountIsDeleteDialog);
        // Opens the choice between accounts with a record of rank 12 and 3,450 coins, and with
        // null for its second argument.
        Add<AccountSelectData>(UIGlobalControlName.AccountSelectData,
            () => AccountSelectData.Show(new() { rank = 12, coins = 3450 }, null));
        Add<TestDialog>(UIDialogName.TestDialog);
    }
}
