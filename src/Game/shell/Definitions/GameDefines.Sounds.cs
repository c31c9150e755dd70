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
    private readonly List<BasicSoundGroup> m_basicSounds = Groups(Enum.GetValues<BasicSound>(), s => new BasicSoundGroup(s));
    private readonly List<GameSoundGroup> m_gameSounds = Groups(Enum.GetValues<GameSound>(), s => new GameSoundGroup(s));

    private readonly List<EffectSoundGroup> m_effectSounds =
        Groups(Enum.GetValues<EffectSound>(), s => s == EffectSound.None ? null : new EffectSoundGroup(s));

    public BasicSoundGroup? GetBasicSounds(BasicSound type) => m_basicSounds.Find(group => group.type == type);

    public GameSoundGroup? GetGameSounds(GameSound type) => m_gameSounds.Find(group => group.type == type);

    public EffectSoundGroup? GetEffectSounds(EffectSound type) => m_effectSounds.Find(group => group.type == type);

    // A plain loop, as the game starts with it: a query over enum values would be compiled then, not ahead.
    private static List<TGroup> Groups<TSound, TGroup>(TSound[] sounds, Func<TSound, TGroup?> group) where TGroup : class
    {
        var groups = new List<TGroup>(sounds.Length);
        foreach (var sound in sounds)
        {
            if (group(sound) is { } made)
            {
                groups.Add(made);
            }
        }

        return groups;
    }
}
