/*
 * Keeps the page state, the tab marks and the way in and out of a bag dialog, and leaves the page
 * change and the closing act to the subclass. m_nShowPageIndex picks the BagPage that titles and
 * cells are read from, so a subclass sets it before OnStarted runs here. A click on another tab
 * goes to SwitchPage, which has to store the new index itself. A click to close goes through
 * OnClickClose to Close.
 */
using static Game.Data.ThemeItem;

namespace Game.Features;

/// <summary>What both forms of the bag share: five tabs with their marks, grids of items, and the sheet that slides.</summary>
public abstract partial class BagDialogBase : Component
{
    private const float SlideSeconds = 0.25f;
    private const float RestingHeight = 40;

    protected int m_nShowPageIndex;

    private bool _closing;

    protected static Theme Themes => DataMgr.S.theme;

    private protected BagPage Page => BagPage.All[m_nShowPageIndex];

    private Vector2 ContentOut => new(0, -1.2f * m_rtContainer.Height);

    private Vector2 CoinsOut => new(0, 3 * m_rtContainerCoins.Height);

    public abstract void OnClickedItem(int index, ItemType type, bool isBuy, Node cell);

    /// <summary>The player has chosen another tab than the current page's.</summary>
    protected abstract void SwitchPage(int page);

    /// <summary>Runs once, however often the player clicks.</summary>
    protected abstract void Close();

    protected override void OnStarted()
    {
        m_buttonClose.Clicked += OnClickClose;
        // Set before the handlers are attached, so opening the dialog does not count as a page
        // change.
        m_topToggles[m_nShowPageIndex].IsOn = true;
        foreach (var (page, toggle) in m_topToggles.Index())
        {
            toggle.Changed += isOn =>
            {
                // The toggle that goes off reports false and is ignored; only the one that goes on
                // switches the page.
                if (isOn && page != m_nShowPageIndex)
                    SwitchPage(page);
            };
        }

        m_textTitle.Bind(Page.Term);
        ReloadNewTags();
        EventSystem.S.Register(DatasChangedMessage.RefreshTheme, OnRefreshTheme);
    }

    protected override void OnDestroyed() => EventSystem.S.UnRegister(DatasChangedMessage.RefreshTheme, OnRefreshTheme);

    protected virtual void OnRefreshTheme(int key, object?[] param) => ReloadNewTags();

    protected void ReloadNewTags()
    {
        foreach (var (page, mark) in BagPage.All.Zip(m_topNewTagObjs))
            mark.Active = page.HasNew;
    }

    /// <summary>Slides in as a sheet over the table, which a click beside it sends away again.</summary>
    protected void SlideIn()
    {
        // ContentOut and CoinsOut are multiples of the current heights, so the layout must be
        // settled first: a height of 1000 puts the sheet at -1200.
        m_rtContainer.RebuildLayout();
        (m_rtContainer.AnchoredPosition, m_rtContainerCoins.AnchoredPosition) = (ContentOut, CoinsOut);
        m_rtContainer.TweenAnchoredMove(new Vector2(0, RestingHeight), SlideSeconds);
        m_rtContainerCoins.TweenAnchoredMove(Vector2.Zero, SlideSeconds);
        m_buttonCloseMask.Clicked += OnClickClose;
    }

    protected void SlideOut()
    {
        m_rtContainerCoins.TweenAnchoredMove(CoinsOut, SlideSeconds);
        // The dialog is closed only when the sheet has finished moving; closing it earlier would
        // cut the slide short.
        m_rtContainer.TweenAnchoredMove(ContentOut, SlideSeconds)
            .OnComplete(() => UIMgr.S.CloseUIDialog(UIDialogName.InGameBagDialog));
    }

    private void OnCellRenderer(Node cell, int index)
    {
        // An index outside the list gives null, and the cell is then left as it was.
        var item = Page.Items.ElementAtOrDefault(index);
        // Animations are tested first because the general branch would accept them too, and its
        // RefreshData would not update the play mark.
        if (item is ThemeItemWinAnimation animation)
            cell.Get<BagWinAnimationCell>()?.RefreshData(animation, index, OnClickedItem);
        else if (item != null)
            cell.Require<BagBaseCell>().RefreshData(item, index, OnClickedItem);
    }

    private void OnClickClose()
    {
        if (_closing)
            return;

        _closing = true;
        SFXMgr.Basic(BasicSound.CloseDialog);
        Close();
    }
}
