namespace Device;

/// <summary>Customer support: the link or mail address of the settings, or else the details to copy into a report.</summary>
internal sealed class Support(DeviceContext device)
{
    private BridgeObject? _listener;

    public BridgeObject GetInstance() => new(this);

    public void AddEventListener(BridgeObject listener)
    {
        _listener = listener;
        DeviceContext.Later(() => listener.Call("onStatusChanged", true));
    }

    /// <summary>Replies come by mail or on the web, never into the game.</summary>
    public void FetchUnreadInfo() => DeviceContext.Later(() => _listener?.Call("onUnreadInfo", 0));

    public void OpenSupport(string json)
    {
        var request = Json.ReadObject(json);
        var (subject, body) = (request.Text("emailSubject"), request.Text("emailBody"));
        var address = device.Settings.SupportAddress;
        var mail = $"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
        if (App.OpenUrl(device.Settings.SupportLink) || (address.Length > 0 && App.OpenUrl(mail)))
        {
            DeviceContext.Later(DeviceContext.ComeBack);
            return;
        }

        device.Show(new Question("Device.Support.Title", "Device.Support.Text")
        {
            Yes = "Device.Support.Copy",
            No = "Device.Close",
            Answered = copy =>
            {
                if (copy)
                {
                    App.Clipboard = $"{subject}\n\n{body}";
                    device.Toast(Terms.Format("Device.Support.Copied"));
                }

                DeviceContext.ComeBack();
            },
        });
    }

    // There is no help desk to set up, and the sheet follows the game's language by itself.
    public void Init(string configJson)
    {
    }

    public void SetDebugMode(bool enableLog, bool useTestEnv)
    {
    }

    public void UpdateLanguage(string lang)
    {
    }
}
