namespace Game.Framework;

/// <summary>Plays the app's sound effects, which may overlap, on one shared speaker.</summary>
public sealed class SFXMgr : TSingleton<SFXMgr>
{
    private readonly Speaker m_audioSource = new();

    public static void Basic(BasicSound type) => PlaySound(GameDefines.S.GetBasicSounds(type)?.audioClip);

    public static void Game(GameSound type) => PlaySound(GameDefines.S.GetGameSounds(type)?.audioClip);

    public static void Effect(EffectSound type) => PlaySound(GameDefines.S.GetEffectSounds(type)?.audioClip);

    /// <summary>Plays a clip once, unless the player has turned the sound off.</summary>
    public static void PlaySound(Sound? clip)
    {
        if (clip != null && CommonDataMgr.S.isOpenSound)
            S.m_audioSource.Play(clip);
    }

    public static void Stop() => S.m_audioSource.Stop();

    public static void Pause() => S.m_audioSource.Pause();

    public static void Resume() => S.m_audioSource.Resume();

    public static void OnAppPause(bool pauseStatus)
    {
        if (pauseStatus)
            Pause();
        else
            Resume();
    }
}
