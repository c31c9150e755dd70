/*
 * Hands the game the promoted games from the settings as JSON, and opens the store link of the one
 * that was clicked.
 */
using System.Text.Json.Nodes;

namespace Device;

/// <summary>The list of more games, which is whatever the settings name.</summary>
internal sealed class MoreGames(DeviceContext device)
{
    private List<PromotedGame> Games => device.Settings.MoreGames;

    public bool HasMore(bool cached) => Games.Count > 0;

    /// <summary>
    /// Nothing is fetched, so both numbers are the length of the list.
    /// </summary>
    public void CacheMore() => DeviceContext.Answer(
        "moreDidRefresh", new JsonObject { ["size"] = Games.Count, ["caches"] = Games.Count }.ToJsonString());

    /// <summary>No banner promotes them.</summary>
    public void CacheBanner()
    {
    }

    public string GetMoreGames() => new JsonArray([.. Games.Select(Describe)]).ToJsonString();

    public void OnMoreItemDidClick(string item)
    {
        // The item is expected in the shape Describe gives it, with the link under store_url. A
        // link that cannot be opened brings up a toast.
        if (!App.OpenUrl(Json.ReadObject(item).Text("store_url")))
        {
            device.Toast(Terms.Format("Device.CannotOpen"));
        }
    }

    /// <summary>
    /// The tag is the game's place in the list, counted from 0; a game without an icon gets an
    /// empty image address.
    /// </summary>
    private JsonObject Describe(PromotedGame game, int index) => new()
    {
        ["package"] = game.Name,
        ["name"] = game.Name,
        ["store_url"] = game.Link,
        ["ios_jump_mode"] = 1,
        ["c_tag"] = index,
        ["c_native_img_url"] = game.Icon.Length > 0 ? device.Resolve(game.Icon) : "",
    };
}
