namespace Game.Shell;

/// <summary>A sound name with its clip: the packed sound of that name, read when it is first played.</summary>
public abstract class SoundGroup<T>(T type) where T : struct, Enum
{
    public T type { get; } = type;

    public Sound? audioClip => field ??= Content.Sounds.Load<Sound>(this.type.ToString());
}

public sealed class BasicSoundGroup(BasicSound type) : SoundGroup<BasicSound>(type);

public sealed class GameSoundGroup(GameSound type) : SoundGroup<GameSound>(type);

public sealed class EffectSoundGroup(EffectSound type) : SoundGroup<EffectSound>(type);

public sealed partial class GameDefines
{
    private readonly List<BasicSoundGroup> m_basicSounds = [.. Enum.GetValues<BasicSound>().Select(s => new BasicSoundGroup(s))];
    private readonly List<GameSoundGroup> m_gameSounds = [.. Enum.GetValues<GameSound>().Select(s => new GameSoundGroup(s))];

    private readonly List<EffectSoundGroup> m_effectSounds =
        [.. Enum.GetValues<EffectSound>().Where(s => s != EffectSound.None).Select(s => new EffectSoundGroup(s))];

    public BasicSoundGroup? GetBasicSounds(BasicSound type) => m_basicSounds.Find(group => group.type == type);

    public GameSoundGroup? GetGameSounds(GameSound type) => m_gameSounds.Find(group => group.type == type);

    public EffectSoundGroup? GetEffectSounds(EffectSound type) => m_effectSounds.Find(group => group.type == type);
}
