/*
 * Turns the bytes of a WAV file into the mono samples that Audio mixes. FromWav looks up the
 * format and data chunks, averages the channels, and resamples when the rate is not the mixer's.
 * Voices read the sample array itself, not a copy, so it must stay unchanged while a sound plays.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>A short recording, held as mono samples at <see cref="Audio.SampleRate"/>.</summary>
public sealed class Sound(string name, float[] samples)
{
    public string Name => name;

    public float Seconds => (float)samples.Length / Audio.SampleRate;

    internal float[] Samples => samples;

    /// <summary>Reads a 16-bit PCM WAV file of any rate and number of channels.</summary>
    /// <exception cref="InvalidDataException"/>
    public static Sound FromWav(string name, ReadOnlySpan<byte> file)
    {
        var format = FindChunk(file, "fmt "u8);
        // A missing chunk comes back empty, so the length test must precede the field reads.
        if (format.Length < 16 || Int16(format, 0) != 1 || Int16(format, 1) < 1 || Int16(format, 7) != 16)
        {
            throw new InvalidDataException($"The sound \"{name}\" is not a 16-bit PCM WAV file.");
        }

        int channels = Int16(format, 1), rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        if (rate < 4000)
        {
            throw new InvalidDataException($"The sound \"{name}\" has a sample rate of {rate}.");
        }

        var data = FindChunk(file, "data"u8);
        var mono = new float[data.Length / 2 / channels];
        // Leaves out an incomplete last frame. In stereo, values 6 and 7 each add half to mono[3].
        for (var i = 0; i < mono.Length * channels; i++)
        {
            mono[i / channels] += Int16(data, i) / 32768f / channels;
        }

        return new Sound(name, rate == Audio.SampleRate ? mono : Resample(mono, (double)rate / Audio.SampleRate));
    }

    private static short Int16(ReadOnlySpan<byte> bytes, int index) =>
        BinaryPrimitives.ReadInt16LittleEndian(bytes[(index * 2)..]);

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8))
        {
            return [];
        }

        for (var rest = file[12..]; rest.Length >= 8;)
        {
            // A size beyond the end of the file is cut to what is left.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(id))
            {
                return rest.Slice(8, size);
            }

            // Chunks are padded to even length: one of 5 bytes takes 8 + 5 + 1.
            rest = rest[Math.Min(8 + size + size % 2, rest.Length)..];
        }
        return [];
    }

    private static float[] Resample(float[] source, double step)
    {
        var result = new float[(int)(source.Length / step)];
        for (var i = 0; i < result.Length; i++)
        {
            var index = (int)(i * step);
            // At 22050 Hz the step is 0.5, so result 3 lies halfway between sources 1 and 2; past
            // the end, the last sample repeats.
            result[i] = float.Lerp(source[index], source[Math.Min(index + 1, source.Length - 1)], (float)(i * step - index));
        }
        return result;
    }
}
