namespace Engine;

/// <summary>Mixes what every <see cref="Speaker"/> plays. The host pulls the result, from any thread.</summary>
public static class Audio
{
    public const int SampleRate = 44100;

    // Bounds the work, and the memory when nobody pulls. The oldest voice gives way.
    private const int MaxVoices = 32;

    private static readonly List<Voice> Voices = new(MaxVoices);

    /// <summary>Raised for each sound that a speaker is asked to play.</summary>
    public static event Action<Sound>? Played;

    /// <summary>There is something to hear; otherwise the host may let the device rest.</summary>
    public static bool IsSounding
    {
        get
        {
            lock (Voices)
            {
                return Voices.Exists(static voice => !voice.Speaker.IsPaused);
            }
        }
    }

    /// <summary>Fills the buffer with the next mono samples.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Voices)
        {
            foreach (var voice in Voices)
            {
                voice.AddTo(output);
            }

            Voices.RemoveAll(static voice => voice.HasEnded);
        }
        foreach (ref var sample in output)
        {
            sample = Limit(sample);
        }
    }

    /// <summary>Lets time pass unheard, for a host without a sound device.</summary>
    public static void Skip(float seconds)
    {
        lock (Voices)
        {
            foreach (var voice in Voices)
            {
                voice.Advance((int)(seconds * SampleRate));
            }

            Voices.RemoveAll(static voice => voice.HasEnded);
        }
    }

    internal static void Add(Speaker speaker, Sound sound, float volume, bool loop)
    {
        lock (Voices)
        {
            if (Voices.Count == MaxVoices)
            {
                Voices.RemoveAt(0);
            }

            if (sound.Samples.Length > 0)
            {
                Voices.Add(new Voice(speaker, sound.Samples, volume, loop));
            }
        }
        Played?.Invoke(sound);
    }

    internal static void Remove(Speaker speaker)
    {
        lock (Voices)
        {
            Voices.RemoveAll(voice => voice.Speaker == speaker);
        }
    }

    // Rounds off the peaks of sounds that pile up, which would otherwise crackle.
    private static float Limit(float sample)
    {
        const float Knee = 0.8f;
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    private sealed class Voice(Speaker speaker, float[] samples, float volume, bool loop)
    {
        private int _position;

        public Speaker Speaker => speaker;

        public bool HasEnded => _position >= samples.Length;

        public void AddTo(Span<float> output)
        {
            for (var i = 0; i < output.Length && !HasEnded && !speaker.IsPaused; i++, Advance(1))
            {
                output[i] += samples[_position] * volume;
            }
        }

        public void Advance(int count)
        {
            if (!speaker.IsPaused)
            {
                _position = loop ? (_position + count) % samples.Length : _position + count;
            }
        }
    }
}
