using static Game.Data.ThemeItem;

namespace Game.Data;

// A kind's list is stored as "theme-status" entries joined by ";", such as "4-1;0-2;7-3". Items unlock in order, so the text
// stops before the first locked one, and an entry belongs to the item at its position.
public sealed partial class Theme
{
    public static string Key(string key) => Stored.Key(key);

    public static string GetUserItemsInfo(ItemType itemType) => Stored.GetText(itemType.ToString()) ?? "";

    public static void SetUserItemsInfo(ItemType itemType, string text) => Stored.Set(text, itemType.ToString());

    /// <summary>Keeps a copy of a list that names a theme which this build does not have.</summary>
    public static void SetExtraUserItemsInfo(ItemType itemType, string text) => Stored.Set(text, $"Event{itemType}");

    public static void SaveUserItems(IEnumerable<ThemeItem> list, ItemType itemType)
    {
        var entries = list.TakeWhile(IsOwned).Select(item => $"{item.cardGameThemeIndex}-{(int)item.status}");
        SetUserItemsInfo(itemType, string.Join(';', entries));
    }

    public static List<T> LoadUserItems<T>(ItemType itemType, CardGame.Theme.Type cardGameThemeType) where T : ThemeItem
    {
        // Array methods and loops rather than queries, as a start loads the items: queries over numbers would be compiled
        // then, not ahead.
        int[] themes = Array.ConvertAll(InfoOf(itemType).orders, id => Table.GetIndexOfThemeItemId(cardGameThemeType, id));
        string text = GetUserItemsInfo(itemType);
        string[] entries = text.Length > 0 ? text.Split(';') : [];
        var items = new List<T>();

        for (var i = 0; i < Math.Min(entries.Length, themes.Length); i++)
        {
            var theme = themes[i];
            string[] pieces = entries[i].Split('-');
            if (StoredNumber.Parse(pieces[0]) >= themes.Length)
            {
                SetExtraUserItemsInfo(itemType, text);
            }
            else
            {
                Append(theme, ParseStatus(pieces.ElementAtOrDefault(1)));
            }
        }
        foreach (int theme in themes)
        {
            if (!items.Exists(item => item.cardGameThemeIndex == theme))
            {
                Append(theme, items.Count == 0 ? ItemStatus.Selected : ItemStatus.Locked);
            }
        }
        return items;

        void Append(int theme, ItemStatus status)
        {
            var item = (T)CreateItem(itemType, items.Count, theme);
            item.status = status;
            items.Add(item);
        }
    }

    private static void Save(IReadOnlyList<ThemeItem> items) => SaveUserItems(items, items[0].itemType);

    /// <summary>Only owned items are stored, so one whose status is damaged is still owned.</summary>
    private static ItemStatus ParseStatus(string? text) =>
        (ItemStatus?)StoredNumber.Parse(text) is { } status && Enum.IsDefined(status) ? status : ItemStatus.Normal;

    private static ThemeItemInfo InfoOf(ItemType itemType) => itemType switch
    {
        ItemType.Background => GameDefines.S.themeBackgroundInfo,
        ItemType.Effect => GameDefines.S.themeEffectInfo,
        ItemType.WinAnimation => GameDefines.S.themeWinAnimationInfo,
        ItemType.CardFace => GameDefines.S.themeCardFaceInfo,
        ItemType.CardBack => GameDefines.S.themeCardBackInfo,
        _ => throw new ArgumentOutOfRangeException(nameof(itemType)),
    };

    private static ThemeItem CreateItem(ItemType itemType, int index, int theme) => itemType switch
    {
        ItemType.Background => new ThemeItemBackground(index, theme),
        ItemType.Effect => new ThemeItemEffect(index, theme),
        ItemType.WinAnimation => new ThemeItemWinAnimation(index, theme),
        ItemType.CardFace => new ThemeItemCardFace(index, theme),
        ItemType.CardBack => new ThemeItemCardBack(index, theme),
        _ => throw new ArgumentOutOfRangeException(nameof(itemType)),
    };
}
