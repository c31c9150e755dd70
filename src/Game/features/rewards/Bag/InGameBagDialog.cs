/*
 * Shows the bag as a sliding sheet in which either the grid or, for card faces, the table is
 * active. OnStarted restores the remembered page, slides the sheet in and calls RefreshData, which
 * a tab change and a turn of the screen call as well. A click on an item selects it in the theme
 * record, then redraws the grid through a routine.
 */
using static Game.Data.ThemeItem;

namespace Game.Features;

/// <summary>
/// A plainer bag: one grid, no tips and no previews, and it remembers its page. It can take <see cref="BagDialog"/>'s place as
/// the template of <see cref="UIDialogName.InGameBagDialog"/>.
/// </summary>
public sealed class InGameBagDialog : BagDialogBase
{
    private readonly LabelButton m_testButton = BagParts.TestButton("Draw an item").Pinned(Anchor.Left, Space.S);
    private UGridListView m_uGridListView = null!;

    public static void Show()
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog(UIDialogName.InGameBagDialog);
    }

    public override void OnClickedItem(int index, ItemType type, bool isBuy, Node cell)
    {
        SFXMgr.Basic(BasicSound.Tap);
        // The index counts within the list of the clicked item's kind, so the item is looked up by
        // type and not through the current page.
        BagPage.Select(BagPage.Of(type).Items[index]);
        // The grid is redrawn one frame after the click, while the tab marks change at once.
        StartRoutine(Reload());
        ReloadNewTags();
    }

    protected override Node Build()
    {
        var frame = BagFrame(asSheet: true, m_uGridListView = ItemGrid(), m_uTableView).With(m_testButton);
        GuideTarget(m_topToggles[BagPage.Backgrounds].Node, "BackgroundTab");
        GuideTarget(m_topToggles[BagPage.Effects].Node, "EffectTab");
        GuideTarget(m_buttonClose.Node, "CloseTheme");
        return frame;
    }

    protected override void OnStarted()
    {
        // Must come before the base call, which uses the index to turn on a toggle and to bind the
        // title.
        m_nShowPageIndex = Themes.lastThemePageIndex;
        base.OnStarted();
        SlideIn();
        RefreshData(init: true);
        AdaptMgr.S.onOrientationChanged += OnOrientationChanged;
        m_testButton.Node.Active = ZRJni.IsTestOn(BagParts.TestSwitch);
        m_testButton.Clicked += () =>
        {
            Themes.GeneratorNewBagItem();
            m_uGridListView.ForceUpdateList();
        };
        TaskGuide.S.CheckAndShowThemeGuide();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Existing may be null, and then there is nothing to detach from.
        AdaptMgr.Existing?.onOrientationChanged -= OnOrientationChanged;
    }

    protected override void SwitchPage(int page)
    {
        SFXMgr.Basic(BasicSound.Tap);
        // The index is stored before RefreshData, which reads the page through it; the copy in the
        // theme record is what the next opening starts from.
        Themes.lastThemePageIndex = m_nShowPageIndex = page;
        RefreshData(init: true);
    }

    protected override void Close() => SlideOut();

    private protected override Node Cell(BagPage page, float spacing) => page.Type switch
    {
        ItemType.Background => GuideTarget(base.Cell(page, spacing), "BackgroundItem"),
        ItemType.Effect => GuideTarget(base.Cell(page, spacing), "EffectItem"),
        _ => base.Cell(page, spacing),
    };

    private static Node GuideTarget(Node control, string tag) => control.Having(new GuideButton { guideTag = tag });

    /// <summary>
    /// This refills the grid and also scrolls it back to the item that RefreshData picks, wherever
    /// the player had scrolled to.
    /// </summary>
    private void OnOrientationChanged(bool isPortrait) => RefreshData(init: true);

    private IEnumerable<Wait> Reload()
    {
        yield return Wait.Frame;
        m_uGridListView.ForceUpdateList();
    }

    private void RefreshData(bool init)
    {
        m_textTitle.Bind(Page.Term);
        m_uTableView.Node.Active = m_nShowPageIndex == BagPage.CardFaces;
        m_uGridListView.Node.Active = !m_uTableView.Node.Active;
        if (m_uTableView.Node.Active)
        {
            m_uTableView.ForceUpdate();
            return;
        }

        Fill(m_uGridListView, init);
        // Animations scroll to the first locked item, other pages to the selected one. If the
        // animation at index 2 is the first locked one, the grid jumps to 2; if none is locked, it
        // tries the selected item and then falls back to 0.
        int? nextToWin = m_nShowPageIndex == BagPage.Animations ? Page.FirstWith(ItemStatus.Locked) : null;
        m_uGridListView.Jump2Index(nextToWin ?? Page.FirstWith(ItemStatus.Selected) ?? 0, 0);
    }
}
