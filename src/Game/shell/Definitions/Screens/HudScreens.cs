namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>What is shown above the table during a round and at its end.</summary>
    private void AddHudScreens()
    {
        Add<TokensFlyEffect>(UIEffectName.TokensFlyEffect, () => Coins.Grant(kWinCoins, ECoinGainType.other));
        Add<NotificationEffect>(UIEffectName.NotificationEffect,
            () => NotificationEffect.Show(isIn: true, "-1", Icon("heart").Colored(Palette.Danger), scaleW: 160));
        Add<NotificationBgEffect>(UIEffectName.NotificationBgEffect,
            () => NotificationBgEffect.Show("+1", Art.Get("props/star"), null, Vector3.Zero, new Vector3(-4, 4, 0)));
    }
}
