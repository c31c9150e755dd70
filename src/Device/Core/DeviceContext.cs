namespace Device;

/// <summary>
/// What the services share: the settings, a folder of their own, a canvas above the game, and the way to answer.
/// </summary>
internal sealed class DeviceContext : Component
{
    private const string Receiver = "NativeMessenger";

    private readonly string _dataFolder;
    private readonly string? _settingsProblem;
    private Node? _toast;

    public DeviceContext(string dataFolder)
    {
        _dataFolder = dataFolder;
        Settings = DeviceSettings.Read(Path.Combine(dataFolder, DeviceSettings.FileName), out _settingsProblem);
    }

    public DeviceSettings Settings { get; }

    /// <summary>Calls a method of the game's receiver now; false when the game has none yet.</summary>
    public static bool Send(string method, string text = "") => Bridge.Send(Receiver, method, text);

    /// <summary>
    /// Ends a visit that would have taken the player out of the game on a phone. The game waits for the pause and the resume
    /// that such a visit brings; while the window is minimised, the real ones serve.
    /// </summary>
    public static void ComeBack()
    {
        if (!Stage.IsPaused)
        {
            Stage.SetPaused(true);
            Stage.SetPaused(false);
        }
    }

    /// <summary>Runs on a later frame, whatever the game's time scale.</summary>
    public static void Later(Action action) => Stage.Post(action);

    /// <summary>Like <see cref="Send"/>, but never inside the call that asked.</summary>
    public static void Answer(string method, string text = "") => Later(() => Send(method, text));

    /// <summary>A file of the device's own. These outlive the preferences, which a restore wipes.</summary>
    public string PathOf(string name) => Path.Combine(_dataFolder, "device", name);

    /// <summary>A path of the settings, where a relative one starts at the data folder.</summary>
    public string Resolve(string path) => Path.Combine(_dataFolder, path);

    public Sheet Show(Sheet sheet) => Node.AddChild(sheet);

    /// <summary>Shows a short message in place of the last one.</summary>
    public void Toast(string message)
    {
        _toast?.Destroy();
        _toast = Node.AddChild(new Toast(message)).Node;
    }

    protected override Node Build() => new Canvas { Layer = Layer.Device }.Named("Device").Node;

    protected override void OnStarted()
    {
        if (_settingsProblem != null)
        {
            EngineLog.Warning($"{DeviceSettings.FileName} was not used: {_settingsProblem}");
            Toast(Terms.Format("Device.BadSettings", DeviceSettings.FileName, _settingsProblem));
        }
    }
}
