using static Game.Data.ThemeItem;

namespace Game.Features;

/// <summary>Hears a click on an item; <paramref name="index"/> is the item's position in the list of its kind.</summary>
public delegate void BagItemClicked(int index, ItemType type, bool isBuy, Node cell);

/// <summary>One item of the bag: its thumbnail, or a padlock. It scales to whatever size its list gives it.</summary>
/// <param name="pictureSize">Gives the thumbnail its proportions.</param>
public class BagBaseCell(Vector2 pictureSize) : Component
{
    /// <summary>Room around the thumbnail for its outline and its marks.</summary>
    private const float Margin = 20;

    public ThemeItem? themeItem;
    public int index;

    protected readonly Box m_bgImage = BagParts.LockedGround();
    protected readonly Node m_goSelect = BagParts.InUseMark(-Space.S).Node;

    private readonly Image m_itemImage = new Image { TakesHits = false }.Named("Thumbnail").Stretched();
    private readonly Node m_lockObj = BagParts.Padlock();
    private readonly Node m_newTagObj = NewMark().Pinned(Anchor.TopRight, Space.S, Space.S).Node;
    private Button m_mainButton = null!;
    private BagItemClicked? m_onClickItem;

    public void RefreshData(ThemeItem item, int index, BagItemClicked onClickItem)
    {
        (themeItem, this.index, m_onClickItem) = (item, index, onClickItem);
        Node.Name = $"{item.itemType}{index}";
        bool locked = item.status == ItemStatus.Locked;
        m_goSelect.Active = item.status == ItemStatus.Selected;
        m_newTagObj.Active = item.status == ItemStatus.NewAvailable;
        m_lockObj.Active = m_bgImage.Enabled = locked;
        m_itemImage.Node.Active = !locked;
        m_itemImage.Sprite = item.itemThumbnailSprite;
    }

    protected override Node Build()
    {
        var tile = new Node("Tile").Sized(pictureSize.X, pictureSize.Y)
            .With(m_bgImage, m_itemImage, m_lockObj, m_goSelect, m_newTagObj);
        var frame = new Node("Frame").Sized(pictureSize.X + 2 * Margin, pictureSize.Y + 2 * Margin).With(tile);
        var cell = new Node().With(frame).Having(new FitChild());
        m_mainButton = cell.Add(new Button(OnClick));
        m_mainButton.StateChanged += () =>
            tile.Scaled(m_mainButton.State switch { ControlState.Hovered => 1.02f, ControlState.Pressed => 0.97f, _ => 1 });
        return cell;
    }

    private void OnClick()
    {
        if (themeItem != null)
            m_onClickItem?.Invoke(index, themeItem.itemType, false, Node);
    }
}

/// <summary>A win animation in the bag. Many are in use at once, so none is marked as such; a click plays it.</summary>
public sealed class BagWinAnimationCell() : BagBaseCell(BagParts.ThumbnailSize)
{
    private readonly Box _playMark = new Box(Palette.Paper, Sizes.Round) { Shadow = Palette.SoftShadow, TakesHits = false }
        .With(Icon("play", Space.L).Colored(Palette.MainInk)).Named("PlayMark").Sized(64)
        .At(Anchor.BottomRight, -Space.S, Space.S);

    public void RefreshData(ThemeItemWinAnimation item, int index, BagItemClicked onClickItem)
    {
        base.RefreshData(item, index, onClickItem);
        m_goSelect.Active = false;
        _playMark.Node.Active = item.status != ItemStatus.Locked;
    }

    protected override Node Build()
    {
        var cell = base.Build();
        m_bgImage.Node.Parent?.With(_playMark);
        return cell;
    }
}
