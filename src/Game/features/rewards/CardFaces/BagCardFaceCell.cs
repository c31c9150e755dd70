using static Game.Data.ThemeItem;

namespace Game.Features;

/// <summary>One card face in the bag: four of its cards, how many are owned, and the price of the next.</summary>
public sealed partial class BagCardFaceCell : UITableViewCell
{
    /// <summary>The queen of diamonds, the jack of clubs, the king of hearts and the ace of spades.</summary>
    private static readonly int[] SampleCards = [50, 36, 25, 0];

    public ThemeItemCardFace? themeItem;

    private Action<int, bool>? m_onClickItem;

    public static float HeightOf(ThemeItemCardFace face) => face.price != 0 ? 440 : 300;

    /// <param name="item">The face.</param>
    /// <param name="index">Its row.</param>
    /// <param name="onClickItem">Gets the row, and whether the click was on the price.</param>
    public void RefreshData(ThemeItemCardFace item, int index, Action<int, bool> onClickItem)
    {
        (themeItem, this.index, m_onClickItem) = (item, index, onClickItem);
        bool locked = item.status == ItemStatus.Locked;
        bool forSale = item.price != 0;
        Node.Named($"CardFace{index}").Tall(HeightOf(item));
        m_goSelect.Active = item.status == ItemStatus.Selected;
        m_newTagObj.Active = item.status == ItemStatus.NewAvailable;
        m_lockObj.Active = locked;
        m_goSelectP.Active = m_buttonMinute.Node.Active = !locked;
        _name.Bind($"Bag.Face.{item.cardGameTheme.id}");
        _note.Node.Active = locked && !forSale;
        m_priceButton.Node.Active = forSale;
        m_priceButton.Caption.Bind("Bag.BuyCard", item.price);
        _teaser.Sprite = item.itemThumbnailSprite;
        m_buttonMinute.Caption.Text = $"{item.unlockedNums}/{ThemeItemCardFace.CardCount}";
        if (Node.IsLive)
            ShowCards();
    }

    protected override void OnCreated()
    {
        m_mainButton.Clicked += () => m_onClickItem?.Invoke(index, false);
        m_priceButton.Clicked += () => m_onClickItem?.Invoke(index, true);
        m_buttonMinute.Clicked += () => BagCardFaceDialog.Show(themeItem);
    }

    // The table fills a row before it shows it.
    protected override void OnEnabled() => ShowCards();

    private void ShowCards()
    {
        if (themeItem is not { status: not ItemStatus.Locked } face)
            return;

        foreach (var (card, sample) in m_goCardUI.Zip(SampleCards))
            card.Present(face.cardGameTheme, sample);
    }
}
