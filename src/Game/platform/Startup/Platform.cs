namespace Game.Sdk;

/// <summary>The once-per-process start of the platform services, and the owner of the receiver.</summary>
public static class Platform
{
    private const string ReceiverName = "NativeMessenger";

    private static CRMessenger? hostMessenger;

    public static bool isInited { get; private set; }

    /// <summary>The receiver, made on first use; null only when the game is quitting and none was made.</summary>
    public static CRMessenger? HostMessenger
    {
        get
        {
            if (hostMessenger == null && !CRMessenger.applicationIsQuitting)
            {
                var node = Stage.Find(ReceiverName) ?? Stage.Add(new Node(ReceiverName), persistent: true);
                hostMessenger = node.Add(new CRMessenger());
            }

            return hostMessenger;
        }
    }

    public static void Init(string packageName = "")
    {
        if (isInited)
        {
            return;
        }

        isInited = true;
        if (HostMessenger == null)
        {
            EngineLog.Error("NativeMessenger Init Failed!");
        }

        // A frame later, when the rest of the start-up that is under way has made the player's data ready for a grant.
        Stage.Post(IAPMgr.StartListening);
    }
}
