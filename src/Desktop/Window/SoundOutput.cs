using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Feeds the engine's mix to the sound device. Without one, sounds run their course in silence.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int ChunkSamples = 512;

    // Waking a device takes a moment, so it stays awake between the moves of a round.
    private const float RestAfterSeconds = 20;

    private readonly SDL_AudioStream* _stream;
    private float _quietSeconds = RestAfterSeconds;
    private bool _awake;

    public SoundOutput()
    {
        HushAlsa();
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Audio.SampleRate };
        if (Drivers.ChooseAudio() && SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        }

        if (_stream is null)
        {
            EngineLog.Warning("No sound device was found, so the game is silent.");
        }
    }

    public void Update(float seconds)
    {
        if (_stream is null)
        {
            Audio.Skip(seconds);
            return;
        }

        _quietSeconds = Audio.IsSounding ? 0 : _quietSeconds + seconds;
        if (_awake == _quietSeconds < RestAfterSeconds)
        {
            return;
        }

        _awake = !_awake;
        if (_awake)
        {
            SDL_ResumeAudioStreamDevice(_stream);
        }
        else
        {
            SDL_PauseAudioStreamDevice(_stream);
        }
    }

    public void Dispose() => SDL_DestroyAudioStream(_stream);

    // Without a device ALSA prints a page of its own troubles, where our one line says it all.
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        {
        }
    }

    // Runs on SDL's audio thread, so that a long frame does not make the sound stutter.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var chunk = stackalloc float[ChunkSamples];
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            Audio.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
