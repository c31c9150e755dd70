/*
 * Builds the bag's node tree: the page lists share the base class's frame and start hidden, until
 * RefreshData activates the one that the current page needs.
 */
namespace Game.Features;

public sealed partial class BagDialog
{
    /// <summary>
    /// ShowTip puts the bubble above the item when its lower edge would come within this distance
    /// of the list's bottom.
    /// </summary>
    private const float m_bubbleMarginBtm = 40;
    private const float m_GridViewSpacing_P = 30;
    private const float m_GridViewSpacing_L = 5;
    private const float m_CardBackViewSpacing_P = 30;
    /// <summary>
    /// Applies horizontally only; RefreshUI sets the vertical spacing to 0 in landscape.
    /// </summary>
    private const float m_CardBackViewSpacing_L = 5;

    private readonly WinAnimTableView _packTable = new WinAnimTableView().Growing().Hidden();
    private readonly ThemeCollectProgress _progress = new();
    private readonly BagCellItemTipsBubble _tipsBubble = new();
    private readonly Group m_allInTrans = CollectedNotice.Build();
    private readonly Node m_allToastObj = new Node("Toast").Hidden();
    private UGridListView m_uGridListView = null!;
    private UGridListView _cardBackList = null!;

    protected override Node Build()
    {
        var frame = BagFrame(asSheet: m_eBagType == eBagType.GAME,
            m_uGridListView = ItemGrid(), _cardBackList = ItemGrid(), m_uTableView, _packTable, _progress);
        frame.Panel.With(m_allToastObj.Pinned(Anchor.Center).With(m_allInTrans), _tipsBubble);
        return frame.With(DebugControls());
    }
}
