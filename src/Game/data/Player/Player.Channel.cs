using System.Text.Json.Nodes;

namespace Game.Data;

// Where the install came from. Players from a short-term channel get the game-goal box; that is decided in their first game.
public sealed partial class Player
{
    private const int ChannelUndecided = 0;
    private const int ChannelShortTerm = 1;
    private const int ChannelOrdinary = 2;

    private static readonly string[] ShortTermNetworks = ["tapjoy", "adjoe", "test"];

    /// <summary>The attribution's media source; null until one is recorded.</summary>
    public string? networkChannel
    {
        get => Stored.GetText();
        set
        {
            DebugUtil.Log($"===== Player.NetworkChannel ===== set = {value}");
            Stored.Set(value);
        }
    }

    /// <summary>0 undecided, 1 from a short-term channel, 2 not.</summary>
    public int iShortChannel
    {
        get => Stored.GetInt();
        set
        {
            DebugUtil.Log($"===== Player.iShortChannel ===== set = {value}");
            Stored.Set(value);
        }
    }

    private bool IsInFirstGame => totalPlayCount <= 1;

    public bool IsShortTermNewwork() =>
        networkChannel is { } channel && ShortTermNetworks.Any(x => channel.Contains(x, StringComparison.OrdinalIgnoreCase));

    public bool IsGameGoalEnable()
    {
        if (!DataMgr.S.s3Config.GetShortChannelEnable())
        {
            return false;
        }
        DebugUtil.Log($"===== Player.IsGameGoalEnable ===== networkChannel = {networkChannel}");
        DebugUtil.Log($"===== Player.IsGameGoalEnable ===== iShortChannel = {iShortChannel}");
        return iShortChannel == ChannelShortTerm;
    }

    /// <summary>Records the media source now, or when the attribution service reports one.</summary>
    public void CheckAdNetwork()
    {
        if (CurrentMediaSource() != null)
        {
            UpdateNetworkChannel();
            return;
        }
        VQAppsFlyer.eventAttributionChanged -= AttributionChangedCallback;
        VQAppsFlyer.eventAttributionChanged += AttributionChangedCallback;
    }

    public void AttributionChangedCallback(JsonNode? data)
    {
        TestMode.Log($"VQAppsFlyer AttributionChangedCallback: {data?.ToJsonString()}");
        UpdateNetworkChannel();
    }

    /// <summary>A short-term channel, once recorded, is never replaced.</summary>
    public void UpdateNetworkChannel()
    {
        string source = CurrentMediaSource() ?? "undefined";
        TestMode.Log($"VQAppsFlyer UpdateNetworkChannel media_source = {source}");
        if (!IsShortTermNewwork())
        {
            networkChannel = source;
        }
    }

    /// <summary>Decides <see cref="iShortChannel"/>; an ordinary channel leaves it open until the first games are over.</summary>
    public void CheckShortChannel()
    {
        DebugUtil.Log($"===== Player.CheckShortChannel ===== networkChannel = {networkChannel}");
        DebugUtil.Log($"===== Player.CheckShortChannel ===== iShortChannel = {iShortChannel}");
        DebugUtil.Log($"===== Player.CheckShortChannel ===== totalPlayCount = {totalPlayCount}");
        if (iShortChannel != ChannelUndecided)
        {
            return;
        }
        if (!IsInFirstGame)
        {
            iShortChannel = ChannelOrdinary;
            return;
        }
        DebugUtil.Log($"===== Player.CheckShortChannel ===== 111 networkChannel = {networkChannel}");
        if (IsShortTermNewwork())
        {
            SdkTA.Enable(true);
            iShortChannel = ChannelShortTerm;
            EventSystem.S.Send(UICommonMessage.RefreshShortChannel);
        }
    }

    /// <summary>Switches tracking on early, after a move, without deciding anything.</summary>
    public void CheckShortChannelInGame()
    {
        if (iShortChannel != ChannelUndecided || !IsInFirstGame)
        {
            return;
        }
        DebugUtil.Log($"===== Player.CheckShortChannelInGame ===== 111 networkChannel = {networkChannel}");
        if (IsShortTermNewwork())
        {
            SdkTA.Enable(true);
            EventSystem.S.Send(UICommonMessage.RefreshShortChannel);
        }
    }

    /// <summary>Decides the channel at the first completed run of the first game.</summary>
    public void CheckFirstCollection()
    {
        if (GameMgr.S.playingRound is not { } round || !IsInFirstGame)
        {
            return;
        }
        DebugUtil.Log($"===== CheckFirstCollection ===== collectCount = {round.collectCount}");
        if (round.collectCount == 1 && !round.IsUserExtraInfo("collectPile_1", "true"))
        {
            CheckShortChannel();
        }
    }

    private static string? CurrentMediaSource() =>
        VQAppsFlyer.GetMediaSource(VQAppsFlyer.GetConversionData()) is { Length: > 0 } source ? source : null;
}
