/*
 * Keeps the number on display in a field apart from the player's coins, which it reads only when
 * enabled. CoinTokensFly sends off the tokens, and their arrival starts IncreaseCoinAnimated,
 * which counts the label up, or down for a negative amount, in the time that remains.
 */
namespace Game.Shell;

/// <summary>The coin counter. It shows changes as they are announced; the player's coins are the sender's to change.</summary>
public sealed class CoinBar(bool opensShop = true) : Component
{
    private readonly Sprite? m_sprCoin = Art.Get("props/coin");
    private Label m_textCoins = null!;
    private Image m_imageCoin = null!;
    private Button? m_butttonCoin;
    private int m_currentDisplayedCoins;
    private Tween? _counting;

    public void ShowCoin(int coins)
    {
        _counting?.Kill();
        m_currentDisplayedCoins = coins;
        m_textCoins.Text = $"{coins}";
    }

    public void IncreaseCoinAnimated(int coins, float duration, Action? finishedCallback)
    {
        int from = m_currentDisplayedCoins;
        // The target is stored before the count starts, so an increase that interrupts another
        // goes on from its end: at 100, adding 50 and then 20 midway counts from 150 to 170.
        m_currentDisplayedCoins = Utils.SaturatingAdd(from, coins);
        _counting?.Kill();
        // The product is taken in double because a float cannot hold every int above 16,777,216,
        // and the last step has to land on the exact total.
        _counting = Tween.Value(Node, 0, 1, duration, share => m_textCoins.Text = $"{Utils.SaturatingAdd(from, (int)(coins * (double)share))}");
        // A wait of its own, so that killing _counting for a newer increase does not lose this
        // callback.
        Tween.Wait(Node, duration, finishedCallback);
    }

    public void CoinTokensFly(int coins, bool bShowText, Vector3 startPosition, Action? finishedCallback) => TokensFlyEffect.Show(
        TokensFlyEffect.TextType.COIN, coins, m_sprCoin, startPosition, m_imageCoin.Node, Vector2.Zero, null,
        remainingTime =>
        {
            m_imageCoin.Node.KillTweens();
            m_imageCoin.Node.Scaled(1.3f).TweenScale(1, 0.5f).Eased(Ease.OutBounce);
            IncreaseCoinAnimated(coins, remainingTime, finishedCallback);
        },
        Vector2.Zero, coins > 0 ? EffectSound.AddCoin : EffectSound.ReduceCoin, bShowText);

    protected override Node Build()
    {
        var face = Row(Space.S,
            m_imageCoin = Picture("props/coin", 72).Named("Coin"),
            m_textCoins = Figure().OnDark().Named("Coins").Growing(),
            opensShop ? CenteredRow(0, Icon("plus", Space.L).OnDark()).On(Palette.Main, Sizes.Round).Sized(60) : null)
            .Padded(new Insets(Space.S, 0, opensShop ? Space.S : Space.L, 0)).AsCounter().AtLeast(width: 260);
        return opensShop ? (m_butttonCoin = Pressable(face)).Node : face.Node;
    }

    /// <summary>
    /// Without the shop Build leaves the button null, and nothing is hooked up.
    /// </summary>
    protected override void OnCreated() => m_butttonCoin?.Clicked += CoinShopDialog.Show;

    protected override void OnEnabled() => ShowCoin(DataMgr.S.player.coins);
}
