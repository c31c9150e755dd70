namespace Game.Sdk;

/// <summary>What both shops give away: coins for a video, and the way to the lucky spin.</summary>
internal static class FreeCoinCells
{
    public static readonly VideoOffer Video = new(26);

    public static FlexLayout VideoLine(out Button watch) => Line("features/video",
        Row(Space.S, Picture("props/coin", Sizes.Icon), Figure($"+{GameDefines.S.kWatchAdReward}")),
        "Shop.VideoNote", watch = VideoButton("Shop.Watch").Compact().Named("Watch"));

    /// <summary>There only while the day's free spins are not used up and the interstitial that follows them can show.</summary>
    public static FlexLayout SpinLine(out Button spin)
    {
        var line = Line("features/spin", Heading("Shop.Spin").FlushLeft().OneLine(), "Shop.SpinNote",
            spin = GoldButton("Shop.SpinButton").Compact().Named("Spin"));
        line.Node.Active = LuckySpinDialog.IsLuckySpinOn();
        return line;
    }

    /// <summary>There only while its test switch is on.</summary>
    public static Button TestButton(int coins)
    {
        var button = GoldButton(null).Compact().Named("TestCoins").OnClick(() =>
        {
            DataMgr.S.player.coins = Utils.SaturatingAdd(DataMgr.S.player.coins, coins);
            UIMgr.S.AddCoins(coins, Vector3.Zero);
        });
        button.Caption.Text = $"#coin# +{coins}";
        button.Node.Active = ZRJni.IsTestOn("TestCoins");
        return button;
    }

    public static void PayForVideo(UIDialogName shop)
    {
        UIMgr.S.CloseUIDialog(shop);
        Coins.Grant(GameDefines.S.kWatchAdReward, ECoinGainType.storevideo);
    }

    public static void GoToSpin(UIDialogName shop)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.CloseUIDialog(shop);
        UIMgr.S.OpenUIDialog(UIDialogName.FullScreenLuckySpinDialog);
    }

    private static FlexLayout Line(string picture, IElement title, string note, Button button) => Row(Space.M,
        Picture(picture, 104), Column(0, title, Caption(note).FlushLeft().OneLine()).Growing(), button.Wide(236)).AsInset();
}
