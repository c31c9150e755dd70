namespace Game.Shell;

// Dialogs on the popup layer have the orders 1 to m_popupCount; a notification opens just above them.
public sealed partial class UIMgr
{
    private readonly Dictionary<UIDialogName, Node> m_dicOpendDialog = [];
    private readonly Dictionary<UINotificationName, Node> m_dicOpendNotification = [];
    private int m_popupCount;

    /// <summary>Opens a dialog, or gives the one of that name that is open already; null when it has no template.</summary>
    public Node? OpenUIDialog(UIDialogName uiName, Action<Node>? openActionCallBack = null)
    {
        if (m_dicOpendDialog.TryGetValue(uiName, out var dialog))
        {
            openActionCallBack?.Invoke(dialog);
            return dialog;
        }

        AppMonitor.S.OpenUI(uiName.ToString());
        if (GameDefines.S.GetUIDialog(uiName) is not { } group)
            return null;

        dialog = uiCanvas.AddChild(group.template().Having(new ButtonResetMgr()));
        m_dicOpendDialog[uiName] = dialog;
        PopupSorting(dialog)?.Order = ++m_popupCount;
        openActionCallBack?.Invoke(dialog);
        EventSystem.S.Send(UIPageMessage.UIDialogDidShow, uiName);
        return dialog;
    }

    /// <summary>
    /// The same, for a caller that wants the dialog's component; <paramref name="fill"/> runs before the announcement.
    /// </summary>
    public T? OpenUIDialog<T>(UIDialogName uiName, Action<T>? fill = null) where T : class =>
        OpenUIDialog(uiName, dialog => fill?.Invoke(dialog.Require<T>()))?.Require<T>();

    public void CloseUIDialog(UIDialogName uiName)
    {
        if (!m_dicOpendDialog.Remove(uiName, out var dialog))
            return;

        AppMonitor.S.CloseUI(uiName.ToString());
        dialog.Destroy();

        // The gap closes before the announcement, because a listener may open the next dialog.
        if (PopupSorting(dialog) is { } sorting)
        {
            m_popupCount--;
            LowerAllAbove(sorting.Order, m_dicOpendDialog.Values);
        }

        EventSystem.S.Send(UIPageMessage.UIDialogDidHide, uiName);
    }

    public int GetOpenedUIDialogCount() => m_dicOpendDialog.Count;

    public Node? GetOpenedUIDialogByName(UIDialogName uiName) => m_dicOpendDialog.GetValueOrDefault(uiName);

    /// <summary>Opens a notification, or gives the one of that name that is open already; null when it has no template.</summary>
    public Node? OpenUINotification(UINotificationName uiName, Action<Node>? openActionCallBack = null)
    {
        if (!m_dicOpendNotification.TryGetValue(uiName, out var notification))
        {
            if (GameDefines.S.GetUINotification(uiName) is not { } group)
                return null;

            m_dicOpendNotification[uiName] = notification = uiCanvas.AddChild(group.template());
            PopupSorting(notification)?.Order = m_popupCount + 1;
        }

        openActionCallBack?.Invoke(notification);
        return notification;
    }

    /// <summary>The same, for a caller that wants the notification's component.</summary>
    public T? OpenUINotification<T>(UINotificationName uiName, Action<T>? fill = null) where T : class =>
        OpenUINotification(uiName, notification => fill?.Invoke(notification.Require<T>()))?.Require<T>();

    public void CloseUINotification(UINotificationName uiName)
    {
        if (!m_dicOpendNotification.Remove(uiName, out var notification))
            return;

        notification.Destroy();
        if (PopupSorting(notification) != null)
            LowerAllAbove(m_popupCount, m_dicOpendNotification.Values);
    }

    public Node? GetOpenedUINotificationByName(UINotificationName uiName) => m_dicOpendNotification.GetValueOrDefault(uiName);

    private static Sorting? PopupSorting(Node screen) => screen.Get<Sorting>() is { Layer: Layer.Popup } sorting ? sorting : null;

    private static void LowerAllAbove(int order, IEnumerable<Node> screens)
    {
        foreach (var screen in screens)
        {
            if (PopupSorting(screen) is { } sorting && sorting.Order > order)
                sorting.Order--;
        }
    }
}
