namespace Engine;

/// <summary>Plays any number of sounds at once, and pauses or stops them together. Other speakers are not affected.</summary>
public sealed class Speaker
{
    public bool IsPaused { get; private set; }

    /// <summary>Plays the sound over whatever is playing. On a paused speaker it waits for <see cref="Resume"/>.</summary>
    public void Play(Sound sound, float volume = 1, bool loop = false) => Audio.Add(this, sound, volume, loop);

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop() => Audio.Remove(this);
}
