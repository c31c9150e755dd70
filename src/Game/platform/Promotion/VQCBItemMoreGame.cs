/*
 * Carries one promoted game between the JSON of the service and the code that shows it. FromJson
 * and ToJson use the same nine keys, so a clicked item goes back with the values it came with; a
 * new field has to be added to both.
 */
using System.Text.Json.Nodes;

namespace Game.Sdk;

/// <summary>
/// The numbers are part of the JSON, 0 for InApp and 1 for JumpOut, so the order must stay.
/// </summary>
public enum VQCBStoreJumpAction
{
    InApp,
    JumpOut,
}

/// <summary>One entry of the list of more games.</summary>
public readonly record struct VQCBItemMoreGame(
    string? Package,
    string? ImageURL,
    string? StoreURL,
    string? Name,
    VQCBStoreJumpAction StoreJumpAction,
    string? AdjustTracker,
    string? AdjustCreative,
    int Tag,
    string? LocalImagePath)
{
    /// <summary>
    /// Missing texts become null and missing numbers 0, which makes InApp the default jump. The
    /// cast checks nothing: a 2 is kept and written back as 2.
    /// </summary>
    public static VQCBItemMoreGame FromJson(JsonNode json) => new(
        JsonHelper.GetString(json, "package", null),
        JsonHelper.GetString(json, "icon_url", null),
        JsonHelper.GetString(json, "store_url", null),
        JsonHelper.GetString(json, "name", null),
        (VQCBStoreJumpAction)JsonHelper.GetInt(json, "ios_jump_mode", 0),
        JsonHelper.GetString(json, "adjust_tracker", null),
        JsonHelper.GetString(json, "adjust_creative", null),
        JsonHelper.GetInt(json, "c_tag", 0),
        JsonHelper.GetString(json, "c_native_img_url", null));

    public string ToJson() => new JsonObject
    {
        ["package"] = Package,
        ["icon_url"] = ImageURL,
        ["store_url"] = StoreURL,
        ["name"] = Name,
        ["ios_jump_mode"] = (int)StoreJumpAction,
        ["adjust_tracker"] = AdjustTracker,
        ["adjust_creative"] = AdjustCreative,
        ["c_tag"] = Tag,
        ["c_native_img_url"] = LocalImagePath,
    }.ToJsonString();
}
