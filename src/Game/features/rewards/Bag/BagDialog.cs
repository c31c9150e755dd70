using System.Globalization;
using static Game.Data.ThemeItem;

namespace Game.Features;

/// <summary>The theme bag: the player looks through everything there is to collect, and chooses what the table shows.</summary>
public sealed partial class BagDialog(BagDialog.eBagType m_eBagType) : BagDialogBase
{
    private bool hasSeenPage4;
    private Action? m_aniThemeCallBack;

    public enum eBagType
    {
        /// <summary>A dialog in the middle of the screen.</summary>
        HOME,

        /// <summary>A sheet that slides up over the table.</summary>
        GAME,
    }

    /// <param name="type">The form to open.</param>
    /// <param name="callBack">Runs when the bag is closed. With one, the bag opens on the win animations.</param>
    public static void Show(eBagType type, Action? callBack)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog<BagDialog>(type == eBagType.HOME ? UIDialogName.BagDialog : UIDialogName.InGameBagDialog,
            bag => bag.m_aniThemeCallBack = callBack ?? bag.m_aniThemeCallBack);
    }

    public override void OnClickedItem(int index, ItemType type, bool isBuy, Node cell)
    {
        SFXMgr.Basic(BasicSound.Tap);
        var item = BagPage.Of(type).Items[index];
        if (item.status == ItemStatus.Locked)
            ShowTip(item, cell);
        else if (item is ThemeItemWinAnimation animation)
            Preview(animation);
        else
            BagPage.Select(item);

        StartRoutine(Reload());
        ReloadNewTags();
    }

    protected override void OnEnabled() => TopBar.bShow = false;

    protected override void OnStarted()
    {
        TAData.Event.Send(new TAData.Event.function("theme", "in"));
        if (m_aniThemeCallBack != null)
            (m_nShowPageIndex, hasSeenPage4) = (BagPage.Animations, true);

        base.OnStarted();
        if (m_eBagType == eBagType.GAME)
            SlideIn();

        EventSystem.S.Register(UICommonMessage.OnClickBagItem, OnClickedBagItem);
        AdaptMgr.S.onOrientationFixed += OnOrientationFixed;
        RefreshProgress();
        StartRoutine(FirstDisplay());
    }

    protected override void OnDisabled() => TopBar.bShow = true;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        TAData.Event.Send(new TAData.Event.function("theme", "out"));
        if (hasSeenPage4)
            Themes.SelectAllWinAni();

        AdaptMgr.Existing?.onOrientationFixed -= OnOrientationFixed;
        EventSystem.S.UnRegister(UICommonMessage.OnClickBagItem, OnClickedBagItem);
    }

    protected override void SwitchPage(int page)
    {
        if (page == BagPage.Animations)
            TAData.Event.Send(new TAData.Event.animation_sheet_click());

        // This must come first: an animation that merely loses its mark is out of use, and nothing selects it again.
        if (hasSeenPage4)
            Themes.SelectAllWinAni();

        Page.RemoveNewTags();
        ReloadNewTags();
        SFXMgr.Basic(BasicSound.Tap);
        (m_nShowPageIndex, hasSeenPage4) = (page, page == BagPage.Animations);
        RefreshProgress();
        RefreshData(init: true);
        CheckCollectToast();
    }

    protected override void Close()
    {
        if (m_eBagType == eBagType.HOME)
            UIMgr.S.CloseUIDialog(UIDialogName.BagDialog);
        else
            SlideOut();

        m_aniThemeCallBack?.Invoke();
    }

    protected override void OnRefreshTheme(int key, object?[] param)
    {
        ReloadNewTags();
        RefreshProgress();
    }

    private void OnClickedBagItem(int key, object?[] param)
    {
        if (param is [int index, ItemType type, bool isBuy, Node cell])
            OnClickedItem(index, type, isBuy, cell);
        else
            EngineLog.Error($"OnClickedBagItem param.Length = {param.Length}");
    }

    private void Preview(ThemeItemWinAnimation animation)
    {
        UI_B.WinAniDisplayDialog.Show(animation);
        string id = (animation.index + 1).ToString(CultureInfo.InvariantCulture);
        TAData.Event.Send(new TAData.Event.animation_pre_click { animation_id = id });
        Themes.RemoveWinAnimNewTag(animation.index);
        _packTable.RefreshData(true);
    }

    /// <summary>Puts the bubble below a locked item, or above it where it would reach the list's bottom edge.</summary>
    private void ShowTip(ThemeItem item, Node cell)
    {
        const float RestingSpeed = 0.01f;
        if (cell.GetInParents<ScrollView>() is not { Velocity: < RestingSpeed } list)
            return;

        float height = _tipsBubble.BubbleHeight;
        float lowest = list.Node.ToLocal(CellPoint(cell.Rect.Min.Y - height)).Y;
        bool below = lowest >= list.Node.Rect.Min.Y + m_bubbleMarginBtm;
        var anchor = CellPoint(below ? cell.Rect.Min.Y - height / 2 : cell.Rect.Max.Y + height / 2);
        if (Node.GetInParents<Canvas>() is { } canvas)
            _tipsBubble.ShowTipsBubble(canvas.WorldToScreen(anchor), Loc.Get(BagPage.Of(item.itemType).Term), item, below);

        Vector3 CellPoint(float y) => cell.ToWorld(new Vector3(cell.Rect.Center.X, y, 0));
    }
}
