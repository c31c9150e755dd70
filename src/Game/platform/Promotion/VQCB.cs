/*
 * Shows the game's own interstitial and serves the list of other games to promote. CacheMoreGames
 * asks for the list, OnMoreReadyMessage passes the news of it on through eventReadyMore, and
 * GetMoreGames then reads the entries. A click goes back as the JSON of the clicked item. The twin
 * sends the interstitial calls to the class that ZRJni uses and the rest to its own.
 */
using System.Text.Json.Nodes;

namespace Game.Sdk;

/// <summary>Cross promotion: our own interstitial and the list of more games.</summary>
public static class VQCB
{
    /// <summary>Told the size of the refreshed list and how much of it is cached.</summary>
    public static Action<long, long>? eventReadyMore;

    public static bool HasInterstitial() => VQCB_Android.HasInterstitial();

    public static void CacheBanner() => VQCB_Android.CacheBanner();

    public static bool HasMoreGames(bool cached) => VQCB_Android.HasMoreGames(cached);

    public static void CacheMoreGames() => VQCB_Android.CacheMoreGames();

    public static void ShowInterstitial(string token)
    {
        // Set before the call, because the interstitial may pause the game at once and the resume
        // after it must not count as a return of the player.
        ZRJni.IsPausedByApp = true;
        VQCB_Android.ShowInterstitial(token);
    }

    /// <summary>
    /// Gives an empty array, not null, when nothing is cached or the answer is not a JSON array.
    /// OfType drops null entries, which FromJson does not accept.
    /// </summary>
    public static VQCBItemMoreGame[] GetMoreGames() =>
        HasMoreGames(cached: true) && JsonHelper.ToObject(VQCB_Android.GetMoreGames()) is JsonArray items
            ? [.. items.OfType<JsonNode>().Select(VQCBItemMoreGame.FromJson)]
            : [];

    public static void OnMoreGameItemDidClick(VQCBItemMoreGame item) => VQCB_Android.OnMoreGameItemDidClick(item.ToJson());

    public static void OnItemDidClick(VQCBItemMoreGame item) => OnMoreGameItemDidClick(item);

    /// <summary>The service counts clicks only.</summary>
    public static void OnMoreGameItemDidPresent(VQCBItemMoreGame item)
    {
    }

    public static void OnMoreReadyMessage(string? message)
    {
        // A message that cannot be read raises no event; a missing number in a readable one counts
        // as 0.
        if (CRMessenger.ReadJson(message) is { } json)
        {
            eventReadyMore?.Invoke(JsonHelper.GetLong(json, "size", 0), JsonHelper.GetLong(json, "caches", 0));
        }
    }
}

internal static class VQCB_Android
{
    private const string Class = "com.tarsk.korvagameshow.KorvaGameShow";

    public static bool HasInterstitial() => Bridge.Call<bool>(ZRJni_Android.Class, "hasKorvaInterstitialOnly");

    public static void ShowInterstitial(string token) => Bridge.Call(ZRJni_Android.Class, "showKorvaInterstitialOnly", token);

    public static void CacheBanner() => Bridge.Call(Class, "cacheBanner");

    public static bool HasMoreGames(bool cached) => Bridge.Call<bool>(Class, "hasMore", cached);

    public static void CacheMoreGames() => Bridge.Call(Class, "cacheMore");

    public static string GetMoreGames() => Bridge.Call<string>(Class, "getMoreGames");

    public static void OnMoreGameItemDidClick(string item) => Bridge.Call(Class, "onMoreItemDidClick", item);
}
