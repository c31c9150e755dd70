/*
 * Computes the samples of a single note from a voice line, a pitch in hertz and a random source.
 * Play sizes the buffer from attack and length, then either filters random noise or sums the sine
 * overtones that Struck lists for the voice's word. Both ways share Envelope for loudness and
 * Angle for pitch. The sum is not held within -1 to 1.
 */
namespace Packer;

/// <summary>The instruments. Each gives the samples of one note, which dies away within its length.</summary>
internal static class Voices
{
    /// <summary>Leaves a note 56 decibels down at its end.</summary>
    private const double Decay = 6.5;

    /// <summary>An overtone: its frequency over the pitch, its strength, and how many times sooner it dies.</summary>
    private readonly record struct Overtone(double Ratio, double Gain, double Damping);

    private static readonly Dictionary<string, Overtone[]> Struck = new()
    {
        ["bell"] = [new(1, 1, 1), new(1.003, 0.25, 1.2), new(2, 0.28, 1.8), new(3, 0.08, 3), new(4.2, 0.05, 6)],
        ["wood"] = [new(1, 1, 1), new(3.9, 0.2, 4), new(9.2, 0.03, 9)],
        ["coin"] = [new(1, 1, 1), new(1.51, 0.35, 1.6), new(2.76, 0.22, 2.5), new(4.07, 0.08, 4)],
        ["knock"] = [new(1, 1, 1), new(1.6, 0.45, 1.7), new(2.7, 0.25, 3)],
    };

    public static double[] Play(SynthLine voice, double pitch, Random random)
    {
        double length = voice.Number("length", 0.5);
        double attack = voice.Number("attack", 0.003);
        double glide = voice.Number("glide", 1);
        var samples = new double[(int)((attack + length) * SoundBaker.SampleRate)];

        // Rises as a squared sine to 1 at the end of the attack, where the decay also starts at 1,
        // so there is no jump to click. An attack of 0 skips the first branch and its division.
        double Envelope(int i, double damping)
        {
            double time = (double)i / SoundBaker.SampleRate;
            return time < attack
                ? Math.Pow(Math.Sin(time / attack * Math.PI / 2), 2)
                : Math.Exp(-Decay * damping * (time - attack) / length);
        }

        // Radians to advance at sample i. A glide of 2 climbs one octave over the note, and 1
        // holds the pitch.
        double Angle(int i) => Math.Tau * pitch * Math.Pow(glide, (double)i / samples.Length) / SoundBaker.SampleRate;

        if (voice.Word == "noise")
        {
            // A state-variable band-pass, after a low-pass that takes the hiss off.
            double soft = 0, low = 0, band = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                // The cap keeps the filter stable, as this kind runs away at high tunings.
                double tuning = Math.Min(2 * Math.Sin(Angle(i) / 2), 0.9);
                soft += tuning * (random.NextDouble() * 2 - 1 - soft);
                low += tuning * band;
                band += tuning * (soft - low - 0.9 * band);
                // A lower tuning passes a narrower band and so less noise; the square root evens
                // out the loudness.
                samples[i] = band * 1.5 / Math.Sqrt(tuning) * Envelope(i, 1);
            }

            return samples;
        }

        foreach (var overtone in Struck.GetValueOrDefault(voice.Word) ?? throw voice.Fault($"there is no voice \"{voice.Word}\""))
        {
            double phase = 0;
            // An overtone stops on reaching half the sample rate, above which it would fold back
            // as a false lower tone.
            for (int i = 0; i < samples.Length && Angle(i) * overtone.Ratio < Math.PI; i++)
            {
                samples[i] += Math.Sin(phase) * overtone.Gain * Envelope(i, overtone.Damping);
                // Summing the steps keeps the wave unbroken while the pitch glides.
                phase += Angle(i) * overtone.Ratio;
            }
        }

        return samples;
    }
}
