using Desktop;
using SkiaSharp;

namespace Game;

/// <summary>
/// Runs the real game without a window, on a clock that it steps at 60 frames a second. The engine is static, so a process (or
/// a test's sandbox) has room for one pilot, once. Points are pixels from the top left.
/// </summary>
public sealed partial class Pilot : IDisposable
{
    public const int FramesPerSecond = 60;

    private readonly PilotOptions _options;
    private readonly SteppedTime _time;
    private readonly NoDesktop _desktop = new();
    private readonly Host _host;
    private (int Width, int Height) _window;
    private bool _deviceStarted;

    /// <summary>Opens the data folder. The stage is empty until <see cref="Start"/>, so preferences can be set.</summary>
    public Pilot(PilotOptions options)
    {
        (_options, _window) = (options, options.Size);
        _time = new SteppedTime(options.Now, options.Zone);
        EngineLog.Logged += Log.Add;
        Audio.Played += sound => Sounds.Add(sound.Name);
        App.Desktop = _desktop;
        App.SystemLanguage = options.SystemLanguage;
        _host = new Host(options.DataFolder, _time, options.Seed);
        FitScreen();
    }

    /// <summary>Everything that was logged.</summary>
    public List<LogEntry> Log { get; } = [];

    public IEnumerable<LogEntry> Errors => Log.Where(entry => entry.Kind is LogKind.Error or LogKind.Exception);

    /// <summary>The names of the sounds that were played, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>The web and mail addresses that the game has opened.</summary>
    public List<string> OpenedUrls => _desktop.Opened;

    public bool HasStarted { get; private set; }

    /// <summary>The app has quit or was killed; frames no longer run.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Starts the device's services alone, for a test that builds its own scene.</summary>
    public void StartDevice()
    {
        if (!_deviceStarted)
        {
            _deviceStarted = true;
            Launcher.StartDevice();
        }
    }

    /// <summary>Boots the device and the game, and runs the first frame.</summary>
    public void Start(string? scene = null)
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("The game has already started.");
        }

        HasStarted = true;
        StartDevice();
        Launcher.StartGame(scene ?? _options.Scene);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !HasEnded; i++)
        {
            _time.Elapsed += 1.0 / FramesPerSecond;
            _host.Step(1f / FramesPerSecond);
            Audio.Skip(1f / FramesPerSecond);
            FitScreen();
            if (App.QuitRequested)
            {
                Quit();
            }
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds * FramesPerSecond - 1e-3));

    /// <summary>Steps until the condition holds.</summary>
    /// <exception cref="TimeoutException">It did not within so many seconds of the stepped clock.</exception>
    public void WaitUntil(
        Func<bool> condition, double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string described = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames >= seconds * FramesPerSecond)
            {
                throw new TimeoutException($"Not within {seconds} s: {described}. Open: {string.Join(", ", Screens)}.");
            }

            Step();
        }
    }

    /// <summary>Steps until every web request has been answered, which takes real time.</summary>
    public void WaitForWeb()
    {
        while (Http.Pending > 0 && !HasEnded)
        {
            System.Threading.Thread.Sleep(1);
            Step();
        }
    }

    /// <summary>Sets the wall clock on (or back) without a pause, as if the game had been left open.</summary>
    public void ShiftClock(TimeSpan span) => _time.Elapsed += span.TotalSeconds;

    /// <summary>Minimises, lets the clock run, and comes back.</summary>
    public void Away(double seconds)
    {
        Stage.SetFocused(false);
        _host.Pause();
        _time.Elapsed += seconds;
        _host.Resume(seconds);
        Stage.SetFocused(true);
        Step(2);
    }

    public void Resize(int width, int height)
    {
        _window = (width, height);
        FitScreen();
        Step(2);
    }

    /// <summary>Draws the frame. The caller disposes of it.</summary>
    public SKBitmap Draw()
    {
        var bitmap = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        Renderer.Draw(canvas);

        // A picture whose size has changed since the last drawing asks for a second one, to become sharp.
        if (Screen.NeedsDraw)
        {
            Renderer.Draw(canvas, kept: true);
        }

        return bitmap;
    }

    /// <summary>Draws the frame to a PNG file.</summary>
    public void Shot(string path)
    {
        using var bitmap = Draw();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Removes the logged exceptions and returns them, for a test that expects some.</summary>
    public List<LogEntry> TakeExceptions()
    {
        var exceptions = Log.FindAll(entry => entry.Kind == LogKind.Exception);
        Log.RemoveAll(exceptions.Contains);
        return exceptions;
    }

    /// <summary>Closes as the window's button does.</summary>
    public void Quit()
    {
        if (!HasEnded)
        {
            _host.Quit();
        }

        Kill();
    }

    /// <summary>Ends as a killed process does: no hook runs, and what was not written is lost.</summary>
    public void Kill()
    {
        HasEnded = true;
        _host.Dispose();
    }

    public void Dispose()
    {
        Kill();
        Renderer.ReleasePictures();
    }

    private void FitScreen()
    {
        var (width, height) = _window;
        var turned = App.ForcedOrientation == (height > width ? Orientation.Landscape : Orientation.Portrait);
        Screen.Resize(turned ? height : width, turned ? width : height);
    }
}
