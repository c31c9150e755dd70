namespace Game.Features;

public abstract partial class BagDialogBase
{
    private const float CoinBarHeight = 150;

    protected readonly CardFaceTableView m_uTableView = new CardFaceTableView().Growing().Hidden();
    protected Label m_textTitle = null!;
    protected Toggle[] m_topToggles = null!;
    protected Button m_buttonClose = null!;

    private readonly Node m_rtContainerCoins = new Node("Coins").With(new TopBar());
    private readonly Node[] m_topNewTagObjs = [.. BagPage.All.Select(_ => Badge(out var _).Sized(30).AtLeast().Hidden().Node)];
    private Button m_buttonCloseMask = null!;
    private Node m_rtContainer = null!;

    /// <summary>The tabs above a page area that keeps its height, whichever of the lists it shows.</summary>
    /// <param name="asSheet">Whether the panel stands on the bottom edge and leaves the table in view.</param>
    /// <param name="lists">Share the page area; one is active at a time.</param>
    protected Frame BagFrame(bool asSheet, params IElement[] lists)
    {
        var frame = DialogFrame(null, close: out m_buttonClose,
            Tabs(out m_topToggles, [.. BagPage.All.Zip(m_topNewTagObjs, Tab)]),
            Column(Space.S, lists).Named("Page").ByOrientation((area, portrait) => area.Tall(portrait ? 900 : 740)))
            .Widths(BagParts.PortraitListWidth + 2 * Space.L, BagParts.LandscapeListWidth + 2 * Space.L)
            .WithHeadroom(CoinBarHeight - Space.L);
        (m_rtContainer, m_textTitle, m_buttonCloseMask) = (frame.Panel, frame.Title, frame.Backdrop);
        m_rtContainerCoins.Pivot = Anchor.Top;
        frame.With(m_rtContainerCoins.Spanning(Anchor.TopLeft, Anchor.TopRight, new Insets(0, 0, 0, -CoinBarHeight)));
        return asSheet ? frame.AsSheet() : frame;
    }

    /// <summary>A grid with a cell template for each page, whose cells share the width between them.</summary>
    protected UGridListView ItemGrid()
    {
        var grid = new UGridListView(new Func<Node>[BagPage.All.Length]);
        foreach (var (index, page) in BagPage.All.Index())
            grid.itemTemplates[index] = () => Cell(page, grid.spacing.X);

        grid.SetCellRenderer(OnCellRenderer);
        return grid.Growing().Hidden();
    }

    /// <summary>Fills a grid with the current page's items.</summary>
    protected void Fill(UGridListView grid, bool init)
    {
        grid.Node.KillTweens();
        grid.m_MaxRow = BagParts.Columns;
        grid.ResetTemplate(Page.Items.Count, m_nShowPageIndex, init);
    }

    private protected virtual Node Cell(BagPage page, float spacing)
    {
        var cell = page.Type switch
        {
            ThemeItem.ItemType.WinAnimation => new BagWinAnimationCell(),
            ThemeItem.ItemType.CardBack => new BagBaseCell(BagParts.CardSize * (BagParts.ThumbnailSize.Y / BagParts.CardSize.Y)),
            _ => new BagBaseCell(BagParts.ThumbnailSize),
        };
        var size = BagParts.CellSize(spacing);
        return cell.Sized(size.X, size.Y).Node;
    }

    private static IElement Tab(BagPage page, Node newTag) =>
        new Node(page.Term).Sized(60).With(Icon(page.Icon, 60), newTag.At(Anchor.TopRight, Space.M, 6));
}
