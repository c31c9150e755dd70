namespace Game.Data;

/// <summary>One thing to collect: a theme of the card table, and whether the player owns and uses it.</summary>
public abstract class ThemeItem(int index, int cardGameThemeIndex)
{
    /// <summary>The names are part of stored keys.</summary>
    public enum ItemType
    {
        Background,
        Effect,
        WinAnimation,
        CardFace,
        CardBack,
        AllThemes = int.MaxValue,
    }

    /// <summary>The numbers are stored.</summary>
    public enum ItemStatus
    {
        Locked = 0,

        /// <summary>Owned, not in use.</summary>
        Normal = 1,

        /// <summary>In use: one item of a kind, but any number of win animations.</summary>
        Selected = 2,

        /// <summary>Just gained, and marked so until seen. A new win animation is also in use.</summary>
        NewAvailable = 3,
    }

    /// <summary>The position in the list of its kind.</summary>
    public readonly int index = index;

    /// <summary>The position of its theme in the table's definitions.</summary>
    public readonly int cardGameThemeIndex = cardGameThemeIndex;

    public ItemStatus status = ItemStatus.Locked;

    public abstract ItemType itemType { get; }

    /// <summary>The term that names the kind.</summary>
    public abstract string description { get; }

    public abstract Sprite? itemThumbnailSprite { get; }

    private protected static CardGame.CardGameDefines Defines => CardGame.DataMgr.S.cardGameDefines;
}

public sealed class ThemeItemBackground(int index, int cardGameThemeIndex) : ThemeItem(index, cardGameThemeIndex)
{
    public override ItemType itemType => ItemType.Background;
    public override string description => "Backgrounds";
    public override Sprite? itemThumbnailSprite => Defines.tableThemes[cardGameThemeIndex].thumbnail;
}

public sealed class ThemeItemEffect(int index, int cardGameThemeIndex) : ThemeItem(index, cardGameThemeIndex)
{
    public override ItemType itemType => ItemType.Effect;
    public override string description => "Effect";
    public override Sprite? itemThumbnailSprite => Defines.effectThemes[cardGameThemeIndex].thumbnail;
}

public sealed class ThemeItemCardBack(int index, int cardGameThemeIndex) : ThemeItem(index, cardGameThemeIndex)
{
    public override ItemType itemType => ItemType.CardBack;
    public override string description => "CardBack";
    public override Sprite? itemThumbnailSprite => Defines.cardBacks[cardGameThemeIndex].resource;
}

public sealed class ThemeItemWinAnimation(int index, int cardGameThemeIndex) : ThemeItem(index, cardGameThemeIndex)
{
    public int price;

    /// <summary>The wins that were still missing for it when the list was loaded.</summary>
    public int unlockLevel;

    public override ItemType itemType => ItemType.WinAnimation;
    public override string description => "Animation";
    public override Sprite? itemThumbnailSprite => Defines.winAnimationThemes[cardGameThemeIndex].thumbnail;
}

/// <summary>A card face. Faces are bought in order, card by card; every face but the one being bought counts as whole.</summary>
public sealed class ThemeItemCardFace(int index, int cardGameThemeIndex) : ThemeItem(index, cardGameThemeIndex)
{
    public const int CardCount = 52;

    /// <summary>The price of the next card; 0 unless this face is being bought.</summary>
    public int price;

    public int unlockedNums;
    public bool[]? innerUnlockedDetails;

    public override ItemType itemType => ItemType.CardFace;
    public override string description => "CardFace";
    public override Sprite? itemThumbnailSprite => cardGameTheme.thumbnail;
    public CardGame.CardFaceTheme cardGameTheme => Defines.cardFaces[cardGameThemeIndex];

    /// <summary>By card index, whether that card shows this face.</summary>
    public bool[] unlockedDetails => innerUnlockedDetails ?? [.. Enumerable.Repeat(true, CardCount)];
}
