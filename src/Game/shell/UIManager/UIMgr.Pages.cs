/*
 * Keeps pages on a stack and tells each one when it comes and goes. A push builds the page under
 * uiCanvas and leaves the one beneath untouched; a pop destroys the top page's node once it has
 * disappeared. An animated change finishes only when the page calls the callback it was handed.
 */
namespace Game.Shell;

/// <summary>The component of a page's top node.</summary>
public interface UIPage
{
    string GetPageName();

    void PageWillAppearAnimated(Action finishedCallback);

    void PageDidAppear();

    void PageWillDisappearAnimated(Action finishedCallback);

    void PageDidDisappear();
}

public sealed partial class UIMgr
{
    private readonly Stack<Node> m_listOpendPage = [];

    /// <summary>Puts a page on the stack. Without a template nothing happens, and the callback is not called.</summary>
    public void PushUIPage(UIPageName uiName, bool animated = false, Action? finishedCallback = null)
    {
        if (GameDefines.S.GetUIPage(uiName) is not { } group)
            return;

        AppMonitor.S.OpenUI(uiName.ToString());
        var node = uiCanvas.AddChild(group.template().Named(uiName.ToString()).Having(new ButtonResetMgr()));
        m_listOpendPage.Push(node);
        var page = node.Require<UIPage>();
        if (animated)
            page.PageWillAppearAnimated(Appeared);
        else
            Appeared();

        void Appeared()
        {
            page.PageDidAppear();
            finishedCallback?.Invoke();
        }
    }

    public void PopUIPage(bool animated = false, Action? finishedCallback = null)
    {
        // The page leaves the stack before its animation runs, so a second pop meanwhile takes the
        // next page.
        if (!m_listOpendPage.TryPop(out var node))
        {
            // An empty stack still reports back, which lets ReplaceUIPage push a first page.
            finishedCallback?.Invoke();
            return;
        }

        var page = node.Require<UIPage>();
        AppMonitor.S.CloseUI(page.GetPageName());
        if (animated)
            page.PageWillDisappearAnimated(Disappeared);
        else
            Disappeared();

        void Disappeared()
        {
            page.PageDidDisappear();
            node.Destroy();
            finishedCallback?.Invoke();
        }
    }

    /// <summary>
    /// The push sits in the pop's callback, so the new page is built after the old node is
    /// destroyed.
    /// </summary>
    public void ReplaceUIPage(UIPageName uiName, bool animated = false, Action? finishedCallback = null) =>
        PopUIPage(animated, () => PushUIPage(uiName, animated, finishedCallback));
}
