namespace Game.Shell;

/// <summary>Holds a number of coins for a bar that does not follow the player's.</summary>
public sealed class InGameTopBar : Component
{
    private int m_coins;

    public int displayedCoins => m_coins;

    public void DisplayValue(int coin) => m_coins = coin;

    protected override void OnStarted() => m_coins = DataMgr.S.player.coins;
}
