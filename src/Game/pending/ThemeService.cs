/*
 * Defines the table's themes and the service that selects them. Callers turn a theme's id into an
 * index with GetIndexOfThemeItemId and pass indexes to the setters. The theme classes share an id
 * and a thumbnail and add what their kind needs, such as a background or an animation clip.
 */
namespace Game.CardGame;

// TODO: everything here stands in for the table's themes.
public interface IThemeService
{
    void Initialize(CardGameDefines defines);
    TableTheme GetUsingTableTheme();
    int GetIndexOfThemeItemId(Theme.Type type, string id);
    void SetUsingTableThemeIndex(int themeIndex);
    void SetUsingEffectThemeIndex(int themeIndex);
    void SetUsingCardBackThemeIndex(int themeIndex);
    void SetUsingCardFaceThemeIndex(int cardIndex, int themeIndex);
    void SetSpecifiedAnimationIndex(int themeIndex);
    void SetUsingAnimationThemeIndexes(int[] themeIndexes);
    AnimationTheme? GetUsingAnimationTheme();
    /// <summary>
    /// Has its body in the interface, and ThemeService does not declare it, so it can be called
    /// only through an IThemeService reference.
    /// </summary>
    AnimationTheme? GetAnimationOrderIndex(int index) => null;
}

public class ThemeService : IThemeService
{
    public void Initialize(CardGameDefines defines) { }

    /// <summary>
    /// A new theme on each call, so changes made to the result are not kept.
    /// </summary>
    public TableTheme GetUsingTableTheme() => new();

    /// <summary>
    /// Picks the order list of the type and searches it for the id: with orders "a", "b", "c", the
    /// id "c" gives 2. An id not in the list gives -1, which callers must check before using it as
    /// an index. WinAnimation has no arm of its own and takes the last one.
    /// </summary>
    public int GetIndexOfThemeItemId(Theme.Type type, string id) => Array.IndexOf(type switch
    {
        Theme.Type.CardFace => GameDefines.S.themeCardFaceInfo.orders,
        Theme.Type.CardBack => GameDefines.S.themeCardBackInfo.orders,
        Theme.Type.TableBg => GameDefines.S.themeBackgroundInfo.orders,
        Theme.Type.TableEffect => GameDefines.S.themeEffectInfo.orders,
        _ => GameDefines.S.themeWinAnimationInfo.orders,
    }, id);

    public void SetUsingTableThemeIndex(int themeIndex) { }
    public void SetUsingEffectThemeIndex(int themeIndex) { }
    public void SetUsingCardBackThemeIndex(int themeIndex) { }
    public void SetUsingCardFaceThemeIndex(int cardIndex, int themeIndex) { }
    public void SetSpecifiedAnimationIndex(int themeIndex) { }
    public void SetUsingAnimationThemeIndexes(int[] themeIndexes) { }
    public AnimationTheme? GetUsingAnimationTheme() => null;
}

public class Theme
{
    public enum Type { CardFace, CardBack, TableBg, TableEffect, WinAnimation }

    public string id = "";
    public Sprite? thumbnail;
}

public interface IThemeDataContext;

public class AnimationTheme : Theme
{
    public enum EAniType { AniClip, Fall, Ani3D }
    public enum EFadeType { Null, Up, Fly, Rotation }

    public EAniType aniType;
    public EFadeType fadeType;
    public Clip? resource;
    public Func<Node>? fbx;

    public float fScale => 1;
}

public class TableTheme : Theme
{
    public TableBg tableBg = new();

    public class TableBg
    {
        /// <summary>
        /// Chosen at each read by the screen's orientation, so after a turn the caller must read it
        /// again to get the other picture.
        /// </summary>
        public Sprite? bgResource => Art.Get(AdaptMgr.S.isPortrait ? "table/Portrait" : "table/Lanscape");
    }
}

public class CardFaceTheme : Theme;

public class CardBackTheme : Theme
{
    public Sprite? resource;
}

public class CardGameDefines
{
    public CardFaceTheme[] cardFaces = [];
    public CardBackTheme[] cardBacks = [];
    public Theme[] tableThemes = [], effectThemes = [], winAnimationThemes = [];
}
