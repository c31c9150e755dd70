/*
 * Lists the win animation themes, built anew on each call of CreateThemes. Record fills the fields
 * common to them, Flat adds a clip, and Solid adds a model and the way the widgets leave before
 * it.
 */
using Game.Ani3D;
using static Game.CardGame.AnimationTheme;

namespace Game.CardGame;

/// <summary>The win animations that the game ships.</summary>
public static class WinAnimations
{
    public static AnimationTheme[] CreateThemes() =>
    [
        Record("fall", EAniType.Fall),
        Flat("fan", WinFormations.Fan),
        Flat("spiral", WinFormations.Spiral),
        Flat("heart", WinFormations.Heart),
        Flat("fountain", WinFormations.Fountain),
        Flat("wave", WinFormations.Wave),
        Flat("rings", WinFormations.Rings),
        Solid("carousel", WinSculptures.Carousel, EFadeType.Up),
        Solid("globe", WinSculptures.Globe, EFadeType.Rotation),
        Solid("helix", WinSculptures.Helix, EFadeType.Null),
        Solid("tornado", WinSculptures.Tornado, EFadeType.Fly),
        Solid("cube", WinSculptures.Cube, EFadeType.Rotation),
    ];

    private static AnimationTheme Flat(string id, Formation formation)
    {
        var theme = Record(id, EAniType.AniClip);
        theme.resource = WinClip.Of(id, formation);
        return theme;
    }

    private static AnimationTheme Solid(string id, Sculpture sculpture, EFadeType fade)
    {
        // The fbx is a delegate, so WinModel.Of runs each time it is invoked, whereas Flat makes
        // its clip at once. The fade goes to the model as well as to the theme, so both must
        // agree.
        var theme = Record(id, EAniType.Ani3D);
        (theme.fadeType, theme.fbx) = (fade, () => WinModel.Of(id, sculpture, fade));
        return theme;
    }

    /// <summary>
    /// The id also names the picture: "fan" loads "thumbs/win_fan".
    /// </summary>
    private static AnimationTheme Record(string id, EAniType type) =>
        new() { id = id, aniType = type, thumbnail = Art.Get($"thumbs/win_{id}") };
}
