using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Data;

/// <summary>
/// What the game reports to event analytics: user properties (uploaded in batches), common properties (which travel with
/// every event) and the events. Property, class and field names are the names that are sent.
/// </summary>
public sealed partial class TAData : DataMgr.GameData
{
    private static readonly StoredFields Stored = new("TA_");
    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A property's value as the service takes it: a text, a number or a flag; a list of texts goes as its JSON text.</summary>
    private static JsonNode? ToNode<T>(T value) => value switch
    {
        null => null,
        string text => JsonValue.Create(text),
        int number => JsonValue.Create(number),
        float number => JsonValue.Create(number),
        bool flag => JsonValue.Create(flag),
        List<string> texts => (JsonNode)new JsonArray([.. texts.Select(text => (JsonNode)text)]).ToJsonString(Json),
        _ => throw new NotSupportedException($"{typeof(T).Name} is not a property that analytics can send."),
    };

    /// <summary>The seconds between uploads, one after the other; the last repeats.</summary>
    private static readonly float[] kTargetUpdateTime = [1, 120, 180, 300];

    private int kTargetUpdateIndex;
    private int timer;
    private readonly User m_users = new();
    private readonly Common m_Commons = new();

    public User Users => m_users;
    public Common Commons => m_Commons;
    public bool isFirstLogin { get => Stored.GetFlag(true); set => Stored.Set(value); }

    public void Login()
    {
        bool isFirst = isFirstLogin;
        if (isFirst)
        {
            isFirstLogin = false;
        }
        DataMgr.S.player.LoadAccountId();
        if (isFirst)
        {
            DescribeInstall();
            DescribePlayer();
            Users.SetOnce.Upload();
            DataMgr.S.theme.RecordWinAnimCount();
        }
        Users.Set.country_code.Value = VQSta.GetCountryCode().ToUpperInvariant();
        Users.Set.last_login_time.Value = new User.UTime(Clock.Now);
    }

    public override void OnNewDay() => kTargetUpdateIndex = 0;

    public override void OnUpdateTime()
    {
        if (++timer < kTargetUpdateTime[kTargetUpdateIndex])
        {
            return;
        }
        timer = 0;
        Users.Upload();
        kTargetUpdateIndex = Math.Min(kTargetUpdateIndex + 1, kTargetUpdateTime.Length - 1);
    }

    private void DescribeInstall()
    {
        var once = Users.SetOnce;
        if (ABTestMgr.S.IsABTestOn())
        {
            once.ab_version.Value = DataMgr.S.gameInfo.abVersion;
        }
        once.install_version.Value = ZRJni.GetAppVersion();
        once.first_game_start_time.Value = new User.UTime(Clock.Now);
        once.channel.Value = "GooglePlay";
    }

    private void DescribePlayer()
    {
        var set = Users.Set;
        var player = DataMgr.S.player;
        var settings = DataMgr.S.settings;
        set.fb_login.Value = VQFacebook.IsLogin() && new VQFacebook.Token(VQFacebook.GetToken()).isValid;
        set.current_level.Value = player.level;
        set.current_stage.Value = player.totalWinCount;
        set.total_plays.Value = player.totalPlayCount;
        if (TaskLanguageSetting.S.GetCurrentLanguageInfo() is { } language)
        {
            set.language.Value = language.languageEnName;
        }
        set.anime_speed.Value = settings.animationSpeed;
        set.auto_hint.Value = settings.autoHint;
        set.right_hand_mode.Value = settings.handMode;
        set.total_treasure.Value = TaskStarChest.S.openStarChestCount;
        set.last_coin.Value = player.coins;
    }
}
