namespace Game.Features;

/// <summary>A pack of up to nine win animations under its title: three to a row in portrait, five in landscape.</summary>
/// <param name="bAnimCell">Whether it holds the items of the collection dialog, and not the clickable cells of the bag.</param>
public sealed class WinAnimPackCell(bool bAnimCell) : UITableViewCell
{
    private const float SplitHeight = 14;
    private const float TitleHeight = 56;
    private const float NoteHeight = 48;
    private const float ComingSoonHeight = 200;

    public WinAnimPackData? packData;

    private readonly List<BagWinAnimationCell> m_bagCells = [];
    private readonly List<CollectAniItem> m_AnimCells = [];
    private readonly Node m_spiltContainer = CenteredColumn(0, Divider().Aligned(Align.Stretch)).Tall(SplitHeight).Node;
    private readonly Label _title = Body().Bold().OneLine().Tall(TitleHeight);
    private readonly Label _note = Caption().OneLine().Tall(NoteHeight);
    private readonly GridLayout m_gridView = new();
    private readonly Node m_rtComingSoon =
        CenteredRow(Space.M, Picture("props/gift", 140), Body("Bag.ComingSoon")).Tall(ComingSoonHeight).Node;

    /// <summary>The pack that the collection dialog shows is a little smaller, to leave room for the rest of it.</summary>
    private Vector2 CellSize => !bAnimCell ? BagParts.CellSize(0) : Screen.IsPortrait ? new(280, 336) : new(216, 256);

    public void RefreshData(WinAnimPackData? pack)
    {
        packData = pack;
        RefreshUI();
    }

    public override void RefreshUI()
    {
        if (packData is not { } pack)
            return;

        _title.Text = pack.GetTitleText();
        _note.Text = pack.bShowUnlockLevel ? pack.GetUnlockLevelText() : pack.GetUnlockPreviousText();
        m_spiltContainer.Active = HasSplit(pack);
        _note.Node.Active = HasNote(pack);
        m_rtComingSoon.Active = pack.bComingSoon;
        m_gridView.Node.Active = !pack.bComingSoon;
        (m_gridView.Columns, m_gridView.CellSize) = (BagParts.Columns, CellSize);
        if (bAnimCell)
            Fill(m_AnimCells, pack, ShowCollectItem);
        else
            Fill(m_bagCells, pack, (cell, item) => cell.RefreshData(item, item.index, SendClick));
    }

    public float GetCellHeight(WinAnimPackData pack) => (HasSplit(pack) ? SplitHeight : 0) + TitleHeight
        + (pack.bComingSoon ? ComingSoonHeight : (HasNote(pack) ? NoteHeight : 0) + GetGridViewHeight(pack.itemCount));

    /// <summary>A single row gets a third of a row as air below it.</summary>
    public float GetGridViewHeight(int items)
    {
        int rows = (items + BagParts.Columns - 1) / BagParts.Columns;
        return CellSize.Y * (rows > 1 ? rows : 4f / 3);
    }

    public CollectAniItem? GetCollectAniItem(int index) => m_AnimCells.ElementAtOrDefault(index);

    public CollectAniItem? GetCollectAniItemThemeId(int themeIndex) => GetCollectAniItem(themeIndex % WinAnimPackData.Size);

    protected override Node Build() => Column(0, m_spiltContainer, _title, _note, m_gridView, m_rtComingSoon).Node;

    protected override void OnStarted() => AdaptMgr.S.onContainerOrientationChanged += OnOrientationChanged;

    protected override void OnDestroyed() => AdaptMgr.Existing?.onContainerOrientationChanged -= OnOrientationChanged;

    private static bool HasNote(WinAnimPackData pack) => !pack.bComingSoon && (pack.bShowUnlockLevel || pack.bShowUnlockPrevious);

    /// <summary>The one just won still shows as locked, until its unlocking is played.</summary>
    private static void ShowCollectItem(CollectAniItem view, ThemeItemWinAnimation item)
    {
        int won = TaskCollectWinAni.S.unlockWinAnimationIndex;
        view.SetItemData(item, isLock: item.index >= won, item.itemThumbnailSprite,
            item.index == won ? () => EventSystem.S.Send(UICommonMessage.OnClickCollectAniItem) : null);
    }

    private static void SendClick(int index, ThemeItem.ItemType type, bool isBuy, Node cell) =>
        EventSystem.S.Send(UICommonMessage.OnClickBagItem, index, type, isBuy, cell);

    /// <summary>Above the first pack, the line under the tabs serves.</summary>
    private bool HasSplit(WinAnimPackData pack) => !bAnimCell && pack.index > 0;

    private void OnOrientationChanged(bool isPortrait)
    {
        if (Node.Active)
            RefreshUI();
    }

    private void Fill<TView>(List<TView> views, WinAnimPackData pack, Action<TView, ThemeItemWinAnimation> show)
        where TView : Component, new()
    {
        while (views.Count < pack.themeItems.Count)
            views.Add(m_gridView.Node.AddChild(new TView()));

        foreach (var (place, view) in views.Index())
        {
            view.Node.Active = place < pack.themeItems.Count;
            if (view.Node.Active)
                show(view, pack.themeItems[place]);
        }
    }
}
