using static Game.Data.ThemeItem;

namespace Game.Features;

// Filling the page area, and keeping it in step with the record and the window.
public sealed partial class BagDialog
{
    /// <summary>The grid that shows the current page; null for the two pages that are tables.</summary>
    private UGridListView? Grid => m_nShowPageIndex switch
    {
        BagPage.Backgrounds or BagPage.Effects => m_uGridListView,
        BagPage.CardBacks => _cardBackList,
        _ => null,
    };

    private IEnumerable<Wait> FirstDisplay()
    {
        ApplyDebugSwitch();

        // The lists count their cells by their size, which they have once the panel has been fitted.
        yield return Wait.Frame;
        RefreshUI();
        RefreshData(init: true);
        CheckCollectToast();
    }

    private IEnumerable<Wait> Reload()
    {
        yield return Wait.Frame;
        RefreshUI();
    }

    private void OnOrientationFixed(bool isPortrait)
    {
        StopAllRoutines();
        m_allToastObj.Active = false;
        RefreshUI();
        RefreshData(init: true);
        if (_tipsBubble.IsShow())
            _tipsBubble.CloseTipsBubble();
    }

    /// <summary>Redraws what is in sight.</summary>
    private void RefreshUI()
    {
        m_uGridListView.spacing = new Vector2(Screen.IsPortrait ? m_GridViewSpacing_P : m_GridViewSpacing_L);
        _cardBackList.spacing =
            Screen.IsPortrait ? new Vector2(m_CardBackViewSpacing_P) : new Vector2(m_CardBackViewSpacing_L, 0);
        if (_packTable.Node.Active)
            _packTable.RefreshData(true);
        else if (m_uTableView.Node.Active)
            m_uTableView.ForceUpdate();
        else
            Grid?.ForceUpdateList();

        WriteDebugTexts();
    }

    /// <summary>Shows the current page, scrolled to what the player most likely came for.</summary>
    private void RefreshData(bool init)
    {
        m_textTitle.Bind(Page.Term);
        ShowPageDebugButton();
        m_uGridListView.Node.Active = Grid == m_uGridListView;
        _cardBackList.Node.Active = Grid == _cardBackList;
        m_uTableView.Node.Active = m_nShowPageIndex == BagPage.CardFaces;
        _packTable.Node.Active = m_nShowPageIndex == BagPage.Animations;
        if (Grid is { } grid)
        {
            Fill(grid, init);
            if (Themes.GetThemeCollectStatu(Page.Type))
                grid.Jump2IndexVersionB(Page.Items.Count - 1, m_nShowPageIndex == BagPage.Backgrounds ? 1.4f : 0.7f);
            else
                grid.Jump2IndexVersionB(Page.FirstWith(ItemStatus.Selected) ?? 0, 0.2f);
        }
        else if (m_nShowPageIndex == BagPage.CardFaces)
        {
            m_uTableView.ForceUpdate();
        }
        else
        {
            _packTable.ForceUpdate(true);
        }
    }

    private void RefreshProgress()
    {
        int owned = Page.Items.Count(item => item.status != ItemStatus.Locked);
        _progress.Node.Active = m_nShowPageIndex != BagPage.CardFaces && owned != Page.Items.Count;
        if (_progress.Node.Active)
            _progress.RefreshProgress(m_nShowPageIndex, owned, Page.Items.Count);
    }

    /// <summary>The last win animation is announced by the dialog that unlocks it.</summary>
    private void CheckCollectToast()
    {
        if (m_nShowPageIndex != BagPage.Animations && Themes.GetThemeCollectStatu(Page.Type))
            StartRoutine(CollectToast());
    }

    private IEnumerable<Wait> CollectToast()
    {
        Themes.SetThemeCollectStatu(Page.Type, 0);
        m_allToastObj.Active = true;
        foreach (var wait in CollectedNotice.Play(m_allInTrans))
            yield return wait;

        m_allToastObj.Active = false;
    }
}
