using static Game.Data.ThemeItem;

namespace Game.Features;

/// <summary>One tab of the bag, and what the theme record does for its kind of item.</summary>
/// <param name="Term">Names the page and its items.</param>
/// <param name="Type">The kind of item.</param>
/// <param name="Icon">One of the icon family.</param>
internal sealed record BagPage(string Term, ItemType Type, string Icon)
{
    public const int Backgrounds = 0;
    public const int Effects = 1;
    public const int CardFaces = 2;
    public const int CardBacks = 3;
    public const int Animations = 4;

    public static readonly BagPage[] All =
    [
        new("Backgrounds", ItemType.Background, "picture"),
        new("Effect", ItemType.Effect, "sparkles"),
        new("CardFace", ItemType.CardFace, "card"),
        new("CardBack", ItemType.CardBack, "cards"),
        new("Animations", ItemType.WinAnimation, "trophy"),
    ];

    public IReadOnlyList<ThemeItem> Items => Type switch
    {
        ItemType.Background => Themes.GetAllBackgrounds(),
        ItemType.Effect => Themes.GetAllEffects(),
        ItemType.CardFace => Themes.GetAllCardFaces(),
        ItemType.CardBack => Themes.GetAllCardBacks(),
        _ => Themes.GetAllWinAnimations(),
    };

    /// <summary>Whether the tab wears a mark: for a new item, or for a card that the player can afford.</summary>
    public bool HasNew => Type switch
    {
        ItemType.Background => Themes.GetBackgroundsHasNew(),
        ItemType.Effect => Themes.GetEffectHasNew(),
        ItemType.CardFace => Themes.GetCardFaceHasNew(),
        ItemType.CardBack => Themes.GetCardBackHasNew(),
        _ => Themes.GetWinAnimationsHasNewAvaliable(),
    };

    private static Theme Themes => DataMgr.S.theme;

    public static BagPage Of(ItemType type) => All.First(page => page.Type == type);

    /// <summary>Takes an item into use. The record ignores one that is locked.</summary>
    public static void Select(ThemeItem item)
    {
        switch (item)
        {
            case ThemeItemBackground background:
                Themes.SetSelectedBackground(background);
                break;
            case ThemeItemEffect effect:
                Themes.SetSelectedEffect(effect);
                break;
            case ThemeItemCardBack back:
                Themes.SetSelectedCardBack(back);
                break;
            case ThemeItemWinAnimation animation:
                Themes.SetSelectedWinAnimation(animation);
                break;
        }
    }

    /// <summary>The position of the first item with a status, if there is one.</summary>
    public int? FirstWith(ItemStatus status) => Items.FirstOrDefault(item => item.status == status)?.index;

    public void RemoveNewTags()
    {
        Action remove = Type switch
        {
            ItemType.Background => Themes.RemoveBackgroundsNewTag,
            ItemType.Effect => Themes.RemoveEffectNewTag,
            ItemType.CardFace => Themes.RemoveCardFaceNewTag,
            ItemType.CardBack => Themes.RemoveCardBackNewTag,
            _ => Themes.RemoveWinAnimNewTag,
        };
        remove();
    }
}
