namespace Game.Framework;

/// <summary>Counts the unread support messages, for the badge on the settings, and tells the player of new ones.</summary>
public sealed class CustomerServiceMgr : TSingleton<CustomerServiceMgr>
{
    private const int ReminderId = 1000;

    public int UnreadCnt { get; set; }

    public void RegisterEventListener() => VQCustomService.onUnreadInfo += OnUnreadInfo;

    public void OnUnreadInfo(int count)
    {
        if (ZRJni.IsTestOn(""))
            EngineLog.Info($"Unread support messages: {count}");

        if (count > UnreadCnt)
            ZRJni.SetNotification(Loc.Get("UnreadInfo"), "", 0, ReminderId);

        UnreadCnt = count;
        EventSystem.S.Send(DatasChangedMessage.OnCustomerServiceUnreadInfo);
    }
}
