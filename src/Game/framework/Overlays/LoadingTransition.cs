namespace Game.Framework;

/// <summary>Covers the screen while a scene loads.</summary>
public sealed class LoadingTransition : Component
{
    private const float FadeSeconds = 0.2f;

    private readonly Box m_imageBackground = new(Palette.Felt) { BottomColor = Palette.FeltEdge };
    private readonly List<Image> m_icons = [.. SuitMarks.Names.Select(suit => Icon(suit, 96).OnDark())];
    private readonly Group _fade = new();
    private bool m_isLoading;

    /// <summary>Loads a scene behind the cover, unless a load is under way. With a fade, the cover lingers a little.</summary>
    public static void LoadSceneAsync(string newScene, bool fade = false)
    {
        if (UIMgr.S.OpenGlobalControlOnce<LoadingTransition>(UIGlobalControlName.SceneTransition) is { m_isLoading: false } cover)
            cover.StartRoutine(cover.Load(newScene, fade));
    }

    protected override Node Build() => m_imageBackground.Stretched().Having(_fade).With(CenteredRow(Space.L, m_icons)).Node;

    // A game reset in the new scene may hide the cover, and so end the routine, before it has run out.
    protected override void OnDisabled()
    {
        m_isLoading = false;
        Node.KillTweens();
        _fade.Alpha = 1;
    }

    private IEnumerable<Wait> Load(string scene, bool fade)
    {
        m_isLoading = true;
        if (fade)
            yield return Wait.Seconds(0.15f);

        EngineLog.Guard(scene, Scenes.Load);
        yield return Wait.Until(() => !Scenes.IsLoading);
        if (fade)
        {
            _fade.TweenFade(0, FadeSeconds);
            yield return Wait.Seconds(FadeSeconds);
        }

        UIMgr.S.CloseGlobalControl(UIGlobalControlName.SceneTransition);
    }
}
