using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Shell;

// What there is to collect. Players' data is matched to these orders by position, so add only at the end of each.
public sealed partial class GameDefines
{
    public readonly ThemeItemBackgroundInfo themeBackgroundInfo = new()
    {
        orders = ["felt", "walnut", "midnight", "damask", "lagoon", "deco", "dunes", "pines"],
    };

    public readonly ThemeItemEffectInfo themeEffectInfo = new() { orders = ["none", "snow", "petals", "fireflies", "bubbles"] };

    public readonly ThemeItemCardBackInfo themeCardBackInfo = new()
    {
        orders = ["classic", "lattice", "cobweb", "sunburst", "waves", "tartan", "blossom", "starry"],
    };

    public readonly ThemeItemWinAnimationInfo themeWinAnimationInfo = new()
    {
        orders = ["fall", "fan", "carousel", "spiral", "globe", "heart", "helix", "fountain", "tornado", "wave", "cube", "rings"],
        prices = [0, 500, 1000, 1500, 2000],
    };

    // The first win pays for the first card. With a few wins and the goals of each day, the faces take about one, two and
    // three weeks: 2,300, 4,600 and 6,900 coins.
    public readonly ThemeItemCardFaceInfo themeCardFaceInfo = new()
    {
        orders = ["classic", "modern", "royal", "storybook"],
        prices = [RisingPrices(first: 25, rise: 5), RisingPrices(first: 50, rise: 10), RisingPrices(first: 75, rise: 15)],
    };

    /// <summary>The colour set of each table, in the order of the table themes.</summary>
    public UITheme.ThemeInfo[] themeUiInfo => field ??= LoadTableColors();

    /// <summary>A face's prices, which rise after every sixth card.</summary>
    private static ThemeItemCardFaceInfo.Price RisingPrices(int first, int rise)
    {
        var prices = new int[ThemeItemCardFace.CardCount];
        for (var card = 0; card < prices.Length; card++)
        {
            prices[card] = first + card / 6 * rise;
        }

        return new(prices);
    }

    private static UITheme.ThemeInfo[] LoadTableColors()
    {
        string json = ResMgr.S.LoadAsset<string>("themes", "TableColors") ?? "[]";
        var tables = JsonSerializer.Deserialize(json, TableColorsForm.Default.TableColorsArray) ?? [];
        return [.. tables.Select(table => new UITheme.ThemeInfo(table.id, table.name, [.. table.colors.Select(ReadColor)]))];
    }

    private static UITheme.ThemeColorGroup ReadColor(KeyValuePair<UITheme.ThemeType, string> role) =>
        new(role.Key, Color.Hex(uint.Parse(role.Value.TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture)));

    private sealed record TableColors(string id, string name, Dictionary<UITheme.ThemeType, string> colors);

    [JsonSerializable(typeof(TableColors[]))]
    private sealed partial class TableColorsForm : JsonSerializerContext;
}
