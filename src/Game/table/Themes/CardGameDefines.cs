/*
 * Lists the themes of each kind in arrays and builds the card faces through one helper. The arrays
 * belong to the instance, so another instance has its own card faces, each with its own cache of
 * loaded sprites.
 */
namespace Game.CardGame;

/// <summary>
/// Every theme that the game ships. A record's position is its theme index, and the first of a kind is the default.
/// </summary>
public class CardGameDefines
{
    /// <summary>
    /// Order matters: "modern" has index 1, and inserting a face before it would make that index
    /// mean another face. New entries belong at the end.
    /// </summary>
    public CardFaceTheme[] cardFaces =
    [
        Face("classic", red: Palette.Danger, black: Palette.Ink),
        Face("modern", red: Color.Hex(0xD92B3A), black: Color.Hex(0x1B2A4A)),
        Face("royal", red: Color.Hex(0xA8142E), black: Color.Hex(0x1A1B33)),
        Face("storybook", red: Color.Hex(0xCC3138), black: Color.Hex(0x27344F)),
    ];

    public CardBackTheme[] cardBacks =
    [
        .. new[] { "classic", "lattice", "cobweb", "sunburst", "waves", "tartan", "blossom", "starry" }
            .Select(id => new CardBackTheme { id = id }),
    ];

    /// <summary>
    /// The first entry sets no background and keeps the class's own; the others derive theirs from
    /// the id, as "walnut" gives "table/walnut".
    /// </summary>
    public TableTheme[] tableThemes =
    [
        new() { id = "felt" },
        .. new[] { "walnut", "midnight", "damask", "lagoon", "deco", "dunes", "pines" }
            .Select(id => new TableTheme { id = id, tableBg = new($"table/{id}") }),
    ];

    public EffectTheme[] effectThemes =
    [
        new() { id = "none" },
        new() { id = "snow", resource = TableEffects.Snow },
        new() { id = "petals", resource = TableEffects.Petals },
        new() { id = "fireflies", resource = TableEffects.Fireflies },
        new() { id = "bubbles", resource = TableEffects.Bubbles },
    ];

    public AnimationTheme[] winAnimationThemes = WinAnimations.CreateThemes();

    /// <summary>
    /// One bundle serves paper, ranks and suits: "royal" reads them from "cardface/royal". The
    /// large ranks take no bundle, since all faces share them.
    /// </summary>
    private static CardFaceTheme Face(string id, Color red, Color black)
    {
        var bundle = $"cardface/{id}";
        return new CardFaceTheme
        {
            id = id,
            cardFace = new(bundle, bundle),
            cardNum = new(bundle),
            cardNumLarge = new(),
            cardSuit = new(bundle),
            cardColor = new(red, black),
        };
    }
}
