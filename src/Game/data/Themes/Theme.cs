using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using static Game.Data.ThemeItem;

namespace Game.Data;

/// <summary>
/// The player's theme items: a list for each kind, loaded on first use. A change is stored at once, handed to the table's theme
/// service and announced as <see cref="DatasChangedMessage.RefreshTheme"/>.
/// </summary>
public sealed partial class Theme : DataMgr.GameData
{
    public const string ThemeCollectKey = "ThemeCollectKey";

    private static readonly StoredFields Stored = new("Theme_");

    /// <summary>The bag's tab last shown.</summary>
    public int lastThemePageIndex { get => Stored.GetInRange(0, (int)ItemType.CardBack); set => Stored.Set(value); }

    private static CardGame.IThemeService Table => CardGame.ServiceLocator.ThemeService;
    private static TAData.Common Analytics => DataMgr.S.taData.Commons;

    /// <summary>Whether anything wears a "new" mark. Card faces never do.</summary>
    public bool GetThemeHasNewV() =>
        GetBackgroundsHasNew() || GetEffectHasNew() || GetCardBackHasNew() || GetWinAnimationsHasNewAvaliable();

    public void SyncAllData()
    {
        SyncBackgroundData();
        SyncEffectData();
        SyncCardBackData();
        SyncCardFaceData();
        SyncWinAnimationData();
    }

    /// <summary>The colour set of the table in use.</summary>
    public UITheme.ThemeInfo? GetUIThemeInfo() =>
        GameDefines.S.themeUiInfo.ElementAtOrDefault(GetSelectedBackground().cardGameThemeIndex);

    /// <summary>Whether the notice that a kind's collection is complete is due.</summary>
    public bool GetThemeCollectStatu(ItemType itemType) => PlayerPrefsMgr.GetInt(ThemeCollectKey + itemType) == 1;

    public void SetThemeCollectStatu(ItemType itemType, int value) => PlayerPrefsMgr.SetInt(ThemeCollectKey + itemType, value);

    /// <summary>A tester's action: gives the player everything.</summary>
    public void UnlockAllThemes()
    {
        UnlockAll(GetAllBackgrounds());
        UnlockAll(GetAllEffects());
        UnlockAll(GetAllCardBacks());
        UnlockAllWinAnimations();
        UnlockAllCardFaces();
    }

    private static void UnlockAll(IReadOnlyList<ThemeItem> items)
    {
        ChangeAll(items, ItemStatus.Locked, ItemStatus.Normal);
        Announce(items[0].itemType);
    }

    private static bool IsOwned(ThemeItem item) => item.status != ItemStatus.Locked;

    private static bool IsLocked(ThemeItem item) => item.status == ItemStatus.Locked;

    private static bool IsNew(ThemeItem item) => item.status == ItemStatus.NewAvailable;

    /// <summary>The item in use. When there is none, the first is taken into use.</summary>
    private static T InUse<T>(List<T> items) where T : ThemeItem
    {
        if (items.Find(item => item.status == ItemStatus.Selected) is { } selected)
        {
            return selected;
        }
        items[0].status = ItemStatus.Selected;
        Save(items);
        return items[0];
    }

    private static bool CanChoose([NotNullWhen(true)] ThemeItem? item) =>
        item?.status is ItemStatus.Normal or ItemStatus.NewAvailable;

    /// <summary>Takes an item into use in place of the current one.</summary>
    private static void Choose<T>(List<T> items, T item, string reportedType, Action sync) where T : ThemeItem
    {
        var current = InUse(items);
        int currentId = current is ThemeItemCardFace ? current.cardGameThemeIndex : current.index;
        ReportChange(reportedType, currentId, "change_id", item.index);
        current.status = ItemStatus.Normal;
        item.status = ItemStatus.Selected;
        Save(items);
        sync();
        Announce(item.itemType);
    }

    private static void ChangeAll(IReadOnlyList<ThemeItem> items, ItemStatus from, ItemStatus to)
    {
        foreach (var item in items.Where(item => item.status == from))
        {
            item.status = to;
        }
        Save(items);
    }

    private static void RemoveNewTags(IReadOnlyList<ThemeItem> items)
    {
        bool hadNew = items.Any(IsNew);
        ChangeAll(items, ItemStatus.NewAvailable, ItemStatus.Normal);
        if (hadNew)
        {
            Announce(items[0].itemType);
        }
    }

    private static void ReportChange(string themeType, int currentId, string changeKey, JsonNode change)
    {
        var report = new JsonObject
        {
            ["theme_type"] = themeType,
            ["current_id"] = StoredNumber.Format(currentId),
            [changeKey] = change,
        };
        VQGamePlugin.OnGameEvent("theme_change", report.ToJsonString());
    }

    private static void Announce(ItemType itemType) => EventSystem.S.Send(DatasChangedMessage.RefreshTheme, itemType);
}
