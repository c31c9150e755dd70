namespace Game.CardGame;

/// <summary>Knows which theme of each kind is in use. The player's data copies its choices in, by theme index.</summary>
public interface IThemeService
{
    /// <summary>The theme index of an id, or -1.</summary>
    int GetIndexOfThemeItemId(Theme.Type type, string id);

    void SetUsingCardFaceThemeIndex(int cardIndex, int themeIndex);

    /// <summary>Faces are bought card by card, so each card has its own. Null for an index out of range.</summary>
    CardFaceTheme? GetUsingCardFaceTheme(int cardIndex);

    void SetUsingCardBackThemeIndex(int themeIndex);
    CardBackTheme GetUsingCardBackTheme();
    void SetUsingTableThemeIndex(int themeIndex);
    TableTheme GetUsingTableTheme();
    void SetUsingEffectThemeIndex(int themeIndex);
    EffectTheme GetUsingEffectTheme();

    /// <summary>The win animations that take turns.</summary>
    void SetUsingAnimationThemeIndexes(int[]? themeIndexes);

    /// <summary>The one win animation to play in place of those; -1 for none.</summary>
    void SetSpecifiedAnimationIndex(int themeIndex);

    /// <summary>The win animation at a position of the order in which they are unlocked.</summary>
    AnimationTheme GetAnimationOrderIndex(int themeIndex);

    /// <summary>The win animation to play now; each call may pick another.</summary>
    AnimationTheme GetUsingAnimationTheme();

    void Initialize(CardGameDefines defines);
}

public class ThemeService : IThemeService
{
    private readonly int[] m_cardFaceThemeIndexes = new int[2 * Card.DeckSize];
    private CardGameDefines? m_defines;
    private int m_cardBackThemeIndex;
    private int m_tableThemeIndex;
    private int m_effectThemeIndex;
    private int[]? m_animationThemeIndexes;
    private int m_specifiedAnimationIndex;

    /// <summary>The first use of the card table's data initialises this service.</summary>
    private CardGameDefines Defines => m_defines ?? DataMgr.S.cardGameDefines;

    public void Initialize(CardGameDefines defines)
    {
        m_defines = defines;
        Array.Clear(m_cardFaceThemeIndexes);
        m_cardBackThemeIndex = m_tableThemeIndex = m_effectThemeIndex = m_specifiedAnimationIndex = 0;
        m_animationThemeIndexes = null;
    }

    public int GetIndexOfThemeItemId(Theme.Type type, string id)
    {
        Theme[] themes = type switch
        {
            Theme.Type.CardFace => Defines.cardFaces,
            Theme.Type.CardBack => Defines.cardBacks,
            Theme.Type.TableBg => Defines.tableThemes,
            Theme.Type.TableEffect => Defines.effectThemes,
            Theme.Type.WinAnimation => Defines.winAnimationThemes,
            _ => [],
        };
        return Array.FindIndex(themes, theme => theme.id == id);
    }

    public void SetUsingCardFaceThemeIndex(int cardIndex, int themeIndex) => m_cardFaceThemeIndexes[cardIndex] = themeIndex;

    public CardFaceTheme? GetUsingCardFaceTheme(int cardIndex) =>
        (uint)cardIndex < m_cardFaceThemeIndexes.Length
            ? Defines.cardFaces.ElementAtOrDefault(m_cardFaceThemeIndexes[cardIndex]) : null;

    public void SetUsingCardBackThemeIndex(int themeIndex) => m_cardBackThemeIndex = themeIndex;

    public CardBackTheme GetUsingCardBackTheme() => Defines.cardBacks[m_cardBackThemeIndex];

    public void SetUsingTableThemeIndex(int themeIndex) => m_tableThemeIndex = themeIndex;

    public TableTheme GetUsingTableTheme() => Defines.tableThemes[m_tableThemeIndex];

    public void SetUsingEffectThemeIndex(int themeIndex) => m_effectThemeIndex = themeIndex;

    public EffectTheme GetUsingEffectTheme() => Defines.effectThemes[m_effectThemeIndex];

    public void SetUsingAnimationThemeIndexes(int[]? themeIndexes) => m_animationThemeIndexes = themeIndexes;

    public void SetSpecifiedAnimationIndex(int themeIndex) => m_specifiedAnimationIndex = themeIndex;

    public AnimationTheme GetAnimationOrderIndex(int themeIndex)
    {
        var id = GameDefines.S.themeWinAnimationInfo.orders.ElementAtOrDefault(themeIndex);
        return Array.Find(Defines.winAnimationThemes, theme => theme.id == id) ?? Defines.winAnimationThemes[themeIndex];
    }

    public AnimationTheme GetUsingAnimationTheme()
    {
        var themes = Defines.winAnimationThemes;
        return themes.ElementAtOrDefault(m_specifiedAnimationIndex)
            ?? themes[m_animationThemeIndexes is { Length: > 0 } set ? set[Chance.Range(0, set.Length)] : 0];
    }
}
