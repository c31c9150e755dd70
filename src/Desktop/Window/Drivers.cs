using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// Chooses SDL's video and sound drivers from what the session offers, before SDL starts them. Left to itself SDL tries
/// each driver in turn, and the client library of a display or sound server that is not there prints its complaint to the
/// terminal, where a player sees it. A driver named in SDL_VIDEO_DRIVER or SDL_AUDIO_DRIVER is left as it is.
/// </summary>
internal static class Drivers
{
    // Drivers that stand in for a display or a device; SDL never picks them unasked, nor should a list of ours.
    private static readonly string[] StandIns = ["offscreen", "dummy", "evdev", "disk"];

    /// <summary>Without a Wayland display, X11 comes first and Wayland is left out.</summary>
    public static void ChooseVideo()
    {
        if (!OperatingSystem.IsLinux() || IsSet("SDL_VIDEO_DRIVER") || OffersWayland())
        {
            return;
        }

        var chosen = new List<string>();
        foreach (var name in Available(SDL_GetNumVideoDrivers(), SDL_GetVideoDriver))
        {
            if (name is not "wayland" && !StandIns.Contains(name))
            {
                chosen.Insert(name == "x11" ? 0 : chosen.Count, name);
            }
        }

        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, string.Join(',', chosen));
    }

    /// <summary>Leaves out the sound servers and devices that are not there. False when nothing is left to try.</summary>
    public static bool ChooseAudio()
    {
        if (!OperatingSystem.IsLinux() || IsSet("SDL_AUDIO_DRIVER"))
        {
            return true;
        }

        var chosen = Available(SDL_GetNumAudioDrivers(), SDL_GetAudioDriver).Where(name => !StandIns.Contains(name) && name switch
        {
            "pipewire" => IsSet("PIPEWIRE_REMOTE") || InRuntimeFolder("pipewire-0"),
            "pulseaudio" => IsSet("PULSE_SERVER") || InRuntimeFolder("pulse/native"),
            "alsa" => Holds("/dev/snd", "pcmC*"),

            // Without its own server sndio plays through the sound card directly, as ALSA already has.
            "sndio" => IsSet("AUDIODEVICE") || Holds("/tmp", "sndio*"),
            "jack" => IsSet("JACK_DEFAULT_SERVER") || Holds("/dev/shm", "jack-*"),
            _ => true,
        }).ToList();
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, string.Join(',', chosen));
        return chosen.Count > 0;
    }

    /// <summary>
    /// Whether OpenGL may draw on a graphics card here. On Linux a card's driver is reached through a device file, so where
    /// there is none OpenGL could only draw with the processor, which the window does better itself: trying it would load a
    /// whole OpenGL driver for nothing. A library named in SDL_OPENGL_LIBRARY is always tried.
    /// </summary>
    public static bool MayDrawOnCard() => !OperatingSystem.IsLinux() || IsSet("SDL_OPENGL_LIBRARY")
        || Holds("/dev/dri", "renderD*") || Holds("/dev/dri", "card*") || Holds("/dev", "nvidia*") || Path.Exists("/dev/dxg");

    // A plain loop, as this runs before the window opens: a query over the numbers would be compiled then, not ahead.
    private static List<string> Available(int count, Func<int, string?> driver)
    {
        var names = new List<string>(count);
        for (var i = 0; i < count; i++)
        {
            if (driver(i) is { } name)
            {
                names.Add(name);
            }
        }

        return names;
    }

    // Without WAYLAND_DISPLAY, a Wayland client looks for the server's usual socket in the runtime folder.
    private static bool OffersWayland() => IsSet("WAYLAND_DISPLAY") || InRuntimeFolder("wayland-0");

    private static bool Holds(string folder, string pattern)
    {
        try
        {
            return Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder, pattern).Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool InRuntimeFolder(string name) =>
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } folder && Path.Exists(Path.Combine(folder, name));

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
