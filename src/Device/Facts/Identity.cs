namespace Device;

/// <summary>Facts about the install and the machine. The one id is random, and says nothing about either.</summary>
internal sealed class Identity
{
    private readonly string _id;

    public Identity(DeviceContext device)
    {
        var file = new StoredFile<Stored>(device.PathOf("identity.json"));
        if (file.Value.Id.Length == 0)
        {
            file.Value.Id = Guid.NewGuid().ToString("N");
            file.Save(durable: true);
        }

        _id = file.Value.Id;
    }

    public string GetDeviceId() => _id;

    public string GetPersistentDeviceIdEx() => _id;

    public string AdjustGetAdid() => _id;

    public string GetDistinctId() => _id;

    public string GetAppVersion() => App.Version;

    public int GetAppVersionCode() => App.VersionCode;

    public string GetBundleDisplayName() => Terms.Find("BundleDisplayName") ?? "Spider Solitaire";

    /// <summary>The region of the user's locale, in capitals; empty when the locale names none.</summary>
    public string GetCountryCode() =>
        App.SystemLanguage.Split('-').Skip(1).FirstOrDefault(piece => piece.Length == 2)?.ToUpperInvariant() ?? "";

    public int GetSafeAreaBottom() => 0;

    /// <summary>A window is nearer to a tablet's size than to a phone's.</summary>
    public bool DeviceIsTablet() => true;

    /// <summary>The window may take either shape, which is what automatic rotation means here.</summary>
    public int GetOSSetting(string key) => key == "accelerometer_rotation" ? 1 : 0;

    internal sealed class Stored
    {
        public string Id { get; set; } = "";
    }
}
