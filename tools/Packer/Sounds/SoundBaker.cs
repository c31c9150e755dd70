/*
 * Bakes a sound in a buffer of fixed length. Mix adds up the notes of all voices, AddRoom lays
 * echoes over them in place, and LoudestStretch measures the result, echoes included. Bake then
 * scales, trims and fades the samples, and Wav writes them. Samples are doubles with 1 as full
 * scale.
 */
namespace Packer;

/// <summary>Mixes a sound's voices, brings it to the common loudness, and writes it as a 16-bit mono WAV file.</summary>
internal static class SoundBaker
{
    public const int SampleRate = 44100;

    /// <summary>Decibels below full scale, over the loudest tenth of a second. It leaves room for sounds to overlap.</summary>
    private const double Loudness = -22;
    private const double HighestPeak = 0.8;
    private const int LongestSound = 6 * SampleRate;

    /// <summary>In samples; primes, so that the echoes of the room do not line up and ring.</summary>
    private static readonly int[] EchoDelays = [1201, 1487, 1811, 2203, 2591];

    public static byte[] Bake(SoundSource sound)
    {
        double[] mix = Mix(sound);
        AddRoom(mix, sound.Heading.Number("room", 0));

        // At level 0 the target is 10^(-22/20), about 0.079, so a mix that measures 0.2 gets a
        // gain of about 0.4.
        double gain = Math.Pow(10, (Loudness + sound.Heading.Number("level", 0)) / 20) / LoudestStretch(mix);
        // A silent mix measures 0, and dividing by it gives infinity.
        if (!double.IsFinite(gain) || mix.Max(Math.Abs) * gain > HighestPeak)
        {
            throw sound.Heading.Fault($"{sound.Name} is silent, or peaks too high for its level");
        }

        int length = Array.FindLastIndex(mix, sample => Math.Abs(sample * gain) > 0.0008) + 1;
        // The fade takes 2205 samples, or a quarter of a sound shorter than 0.2 seconds. The last
        // sample is multiplied by 0, so the sound ends without a click.
        double fadeLength = Math.Min(length / 4.0, SampleRate / 20.0);
        return Wav([.. mix.Take(length).Select((sample, i) => sample * gain * Math.Min(1, (length - 1 - i) / fadeLength))]);
    }

    private static double[] Mix(SoundSource sound)
    {
        var mix = new double[LongestSound];
        // The fixed seed makes the noise repeat from bake to bake. All voices draw from it in
        // turn, so their order matters.
        var random = new Random(1);
        foreach (var voice in sound.Voices)
        {
            double[] pitches = voice.Pitches;
            // A count above the number of pitches starts over: three pitches and a count of 5 play
            // 0, 1, 2, 0, 1.
            for (int n = 0; n < voice.Number("count", pitches.Length); n++)
            {
                double[] note = Voices.Play(voice, pitches[n % pitches.Length], random);
                // A fade of 0.5 gives notes at 1, 0.5 and 0.25 of the voice's gain.
                double gain = voice.Number("gain", 1) * Math.Pow(voice.Number("fade", 1), n);
                int start = (int)((voice.Number("at", 0) + n * voice.Number("step", 0)) * SampleRate);
                if (start < 0 || start + note.Length > mix.Length)
                {
                    throw voice.Fault($"a sound lasts {LongestSound / SampleRate} seconds at most");
                }

                for (int i = 0; i < note.Length; i++)
                {
                    mix[start + i] += note[i] * gain;
                }
            }
        }

        return mix;
    }

    private static void AddRoom(double[] mix, double amount)
    {
        // Each echo is fed from this copy, because mix already holds the echoes added before it.
        double[] dry = [.. mix];
        foreach (int delay in amount > 0 ? EchoDelays : [])
        {
            var echo = new double[mix.Length];
            for (int i = delay; i < mix.Length; i++)
            {
                // Averaging with the previous sample dulls the echo, and feeding back 0.7 of it
                // makes each repeat quieter and duller still.
                echo[i] = double.Lerp(echo[i - 1], dry[i - delay] + 0.7 * echo[i - delay], 0.5);
                mix[i] += echo[i] * amount / EchoDelays.Length;
            }
        }
    }

    /// <summary>The root mean square of the loudest tenth of a second.</summary>
    private static double LoudestStretch(double[] mix)
    {
        const int Window = SampleRate / 10;
        double energy = 0, most = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            // Slides the window in one pass: the newest square enters and the one 4410 samples
            // back leaves.
            energy += mix[i] * mix[i] - (i < Window ? 0 : mix[i - Window] * mix[i - Window]);
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / Window);
    }

    private static byte[] Wav(double[] samples)
    {
        // The types matter: BinaryWriter writes a short as two bytes and an int as four, as the
        // header fields require.
        const short Pcm = 1, Channels = 1, BytesPerSample = 2;
        var file = new MemoryStream();
        var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // The size leaves out the first 8 of the 44 header bytes.
        writer.Write(36 + samples.Length * BytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(samples.Length * BytesPerSample);
        foreach (double sample in samples)
        {
            // Peaks were held to 0.8, about 26214 here, so the cast cannot overflow.
            writer.Write((short)Math.Round(sample * short.MaxValue));
        }

        return file.ToArray();
    }
}
