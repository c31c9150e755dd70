using System.Text.Json;
using System.Text.Json.Serialization;

namespace Device;

/// <summary>An entry of the list of more games.</summary>
internal sealed record PromotedGame(string Name, string Link, string Icon = "");

/// <summary>
/// The contents of device.json, which docs/device.md describes. The file is read at start and never written. The setters are
/// plain ones: the serializer made at build time would give a setting that can only be initialised its type's default when
/// the file leaves it out, not the default below.
/// </summary>
internal sealed class DeviceSettings
{
    public const string FileName = "device.json";

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = StoredForms.Default,
    };

    public HashSet<string> TestSwitches { get; set; } = [];

    public Dictionary<string, JsonElement> Remote { get; set; } = [];

    public bool Videos { get; set; } = true;

    public bool Banner { get; set; }

    public bool PracticeStore { get; set; }

    public bool ConsentForm { get; set; }

    public string CloudFolder { get; set; } = "cloud";

    public string GameServer { get; set; } = "";

    public string AppKey { get; set; } = "loomfield";

    public string SupportLink { get; set; } = "";

    public string SupportAddress { get; set; } = "";

    public string StoreLink { get; set; } = "";

    public string SocialPage { get; set; } = "";

    /// <summary>The page on which an account is deleted, where the game may not do that itself.</summary>
    public string DeletionLink { get; set; } = "";

    public List<PromotedGame> MoreGames { get; set; } = [];

    [JsonExtensionData]
    /// <summary>Members that name no setting; none when the file has none.</summary>
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>Gives the defaults when there is no file, and also when it has a <paramref name="problem"/>.</summary>
    public static DeviceSettings Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            var settings = File.Exists(path) ? JsonSerializer.Deserialize<DeviceSettings>(File.ReadAllText(path), Options) : null;
            settings ??= new DeviceSettings();
            settings.MoreGames.RemoveAll(game => game is null);
            foreach (var name in settings.Unknown?.Keys ?? Enumerable.Empty<string>())
            {
                EngineLog.Warning($"{FileName} has no setting called \"{name}\".");
            }

            return settings;
        }
        catch (JsonException error)
        {
            problem = Terms.Format("Device.BadSettings.Line", error.LineNumber + 1);
        }
        catch (Exception error) when (Disk.IsFailure(error))
        {
            problem = error.Message;
        }

        return new DeviceSettings();
    }
}
