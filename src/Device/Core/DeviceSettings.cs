using System.Text.Json;
using System.Text.Json.Serialization;

namespace Device;

/// <summary>An entry of the list of more games.</summary>
internal sealed record PromotedGame(string Name, string Link, string Icon = "");

/// <summary>The contents of device.json, which docs/device.md describes. The file is read at start and never written.</summary>
internal sealed class DeviceSettings
{
    public const string FileName = "device.json";

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public HashSet<string> TestSwitches { get; init; } = [];

    public Dictionary<string, JsonElement> Remote { get; init; } = [];

    public bool Videos { get; init; } = true;

    public bool Banner { get; init; }

    public bool PracticeStore { get; init; }

    public bool ConsentForm { get; init; }

    public string CloudFolder { get; init; } = "cloud";

    public string GameServer { get; init; } = "";

    public string AppKey { get; init; } = "loomfield";

    public string SupportLink { get; init; } = "";

    public string SupportAddress { get; init; } = "";

    public string StoreLink { get; init; } = "";

    public string SocialPage { get; init; } = "";

    /// <summary>The page on which an account is deleted, where the game may not do that itself.</summary>
    public string DeletionLink { get; init; } = "";

    public List<PromotedGame> MoreGames { get; init; } = [];

    [JsonExtensionData]
    public Dictionary<string, JsonElement> Unknown { get; init; } = [];

    /// <summary>Gives the defaults when there is no file, and also when it has a <paramref name="problem"/>.</summary>
    public static DeviceSettings Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            var settings = File.Exists(path) ? JsonSerializer.Deserialize<DeviceSettings>(File.ReadAllText(path), Options) : null;
            settings ??= new DeviceSettings();
            settings.MoreGames.RemoveAll(game => game is null);
            foreach (var name in settings.Unknown.Keys)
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
