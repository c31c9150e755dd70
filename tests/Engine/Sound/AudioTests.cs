/*
 * Checks mixing and the reading of WAV data by comparing samples. Each call of Mix moves the
 * speakers that play on by that many samples, so the order of the calls decides what the next one
 * returns.
 */
namespace Game.Tests;

public class AudioTests
{
    [Fact]
    public void Sounds_add_up_and_each_speaker_pauses_and_stops_alone() => Sandbox.Run(_ =>
    {
        Speaker shared = new(), own = new();
        shared.Play(new Sound("once", [0.5f, 0.25f, 0.125f]));
        own.Play(new Sound("loop", [0.125f, 0]), loop: true);
        Assert.Equal([0.625f], Mix(1));

        shared.Pause();
        Assert.Equal([0, 0.125f], Mix(2));
        shared.Resume();
        // The shared speaker goes on with 0.25 and 0.125, the loop with 0, 0.125, 0, 0.125.
        Assert.Equal([0.25f, 0.25f, 0, 0.125f], Mix(4));

        own.Stop();
        Assert.False(Audio.IsSounding);

        for (var i = 0; i < 10; i++)
        {
            shared.Play(new Sound("loud", [0.9f]));
        }

        // Ten sounds add up to 9, but the output must stay loud without passing 1.
        Assert.InRange(Mix(1)[0], 0.9f, 1);
    });

    [Fact]
    public void A_stereo_file_of_another_rate_keeps_its_length_and_a_cut_header_is_refused()
    {
        byte[] wav =
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 2, 0, .. BitConverter.GetBytes(22050), 0, 0, 0, 0, 4, 0, 16, 0,
            .. "data"u8, .. BitConverter.GetBytes(44100), .. new byte[44100],
        ];

        // Two channels of 16 bits take 4 bytes, so 44100 bytes are 11025 frames, half a second at
        // 22050.
        Assert.Equal(0.5f, Sound.FromWav("half", wav).Seconds);
        // The format fields end at byte 36, so every shorter piece cuts into the header.
        for (var length = 0; length < 36; length++)
        {
            Assert.Throws<InvalidDataException>(() => Sound.FromWav("cut", wav.AsSpan(0, length)));
        }
    }

    private static float[] Mix(int samples)
    {
        var output = new float[samples];
        Audio.Mix(output);
        return output;
    }
}
