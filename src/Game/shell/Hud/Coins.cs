namespace Game.Shell;

/// <summary>Pays the player, and tells analytics what for.</summary>
public static class Coins
{
    /// <summary>Credits coins and lets them fly from the middle of the screen.</summary>
    public static void Grant(int amount, ECoinGainType reason)
    {
        Credit(amount, $"{reason}");
        UIMgr.S.AddCoins(amount, Vector3.Zero);
    }

    /// <summary>Credits coins whose flight is left to the caller.</summary>
    public static void Credit(int amount, string reason)
    {
        DataMgr.S.player.coins = Utils.SaturatingAdd(DataMgr.S.player.coins, amount);
        TAData.Event.Send(new TAData.Event.coin_earn { earn = amount, gain_type = reason });
    }
}
