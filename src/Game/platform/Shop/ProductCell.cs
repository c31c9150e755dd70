namespace Game.Sdk;

/// <summary>
/// One product in the shop: its picture, its coins and the button that buys it. A bundle has a name, and shines.
/// </summary>
internal sealed class ProductCell(Product product, string picture, string? bundleName = null) : Component
{
    private Label _reward = null!;
    private LabelButton _buy = null!;

    public void Refresh() => (_reward.Text, _buy.Caption.Text) = (product.RewardText(), product.PriceText());

    protected override Node Build()
    {
        bool isBundle = bundleName != null;
        _buy = StyledButton(isBundle ? ButtonStyle.Gold : ButtonStyle.Primary, null)
            .Compact().Named("Buy").OnClick(() => product.Buy());
        return Column(Space.S,
            Caption(bundleName ?? "Shop.Coins").Bold().OneLine().Colored(isBundle ? Palette.GoldInk : Palette.QuietInk),
            (isBundle ? Showcase(picture, 190) : Picture(picture, 190).Node).Aligned(Align.Center),
            CoinAmount(out _reward),
            _buy).Padded(Space.M).On(isBundle ? Palette.GoldTint : Palette.Inset).Named($"{product}").Wide(1).Node;
    }
}
