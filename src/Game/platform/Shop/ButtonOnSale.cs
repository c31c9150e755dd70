namespace Game.Sdk;

/// <summary>The sale bundle's tile, for a player who has won a few games.</summary>
public sealed class ButtonOnSale : Component
{
    private Button m_button = null!;

    protected override Node Build() => (m_button = FeatureTile("features/sale", "Shop.Sale")).Named("Sale").Node;

    protected override void OnStarted()
    {
        m_button.Clicked += IAPBundleDialog.Show;
        Node.Active = IAPMgr.S.isIapSupported && DataMgr.S.player.totalWinCount > 3;
    }
}
