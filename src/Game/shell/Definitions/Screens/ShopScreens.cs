/*
 * Registers the coin shop, its variant without purchases, the bundle offer and the messenger
 * invitation, by type alone.
 */
namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>The coin shop and its offers.</summary>
    private void AddShopScreens()
    {
        Add<CoinShopDialog>(UIDialogName.CoinShopDialog);
        Add<CoinShopNoIAPDialog>(UIDialogName.CoinShopDialogNoIAP);
        Add<IAPBundleDialog>(UIDialogName.IAPBundleDialog);
        Add<UIFBMessengerInviteDialog>(UIDialogName.FBMessengerInviteDialog);
    }
}
