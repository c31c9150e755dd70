namespace Game.CardGame;

/// <summary>What a theme-change event carries.</summary>
public interface IThemeDataContext
{
    Sprite? areaBgResource { get; }
    CardFaceTheme? cardFace { get; }
    CardBackTheme? cardBack { get; }
    Func<Node>? effectPrefab { get; }
}

public record ThemeDataContext(Sprite? areaBgResource = null, CardBackTheme? cardBack = null, Func<Node>? effectPrefab = null)
    : IThemeDataContext
{
    /// <summary>Each card has a face theme of its own, so there is none to give.</summary>
    public CardFaceTheme? cardFace => null;
}
