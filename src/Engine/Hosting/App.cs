using System.Globalization;

namespace Engine;

public enum Orientation
{
    Portrait,
    Landscape,
}

/// <summary>The running application: who it is, where its files are, and its requests to the host.</summary>
public static class App
{
    private static readonly Version Number = typeof(App).Assembly.GetName().Version ?? new Version(1, 0, 0);

    /// <summary>Raised in every frame and, unlike anything else, also now and then while the window is minimised.</summary>
    public static event Action? Ticked;

    public static string Version => Number.ToString(3);

    /// <summary>Grows with the version: 1.2.3 is 10203.</summary>
    public static int VersionCode => Number.Major * 10000 + Number.Minor * 100 + Number.Build;

    /// <summary>The folder of everything that is written. Set by the host.</summary>
    public static string DataFolder { get; set; } = "";

    /// <summary>The read-only folder of what the build packed.</summary>
    public static string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The user's language and region as a tag such as "en-US". Set by the host.</summary>
    public static string SystemLanguage { get; set; } = CultureInfo.CurrentUICulture.Name is { Length: > 0 } tag ? tag : "en-US";

    /// <summary>The shape that the host is to give the screen, or null to leave it to the user.</summary>
    public static Orientation? ForcedOrientation { get; set; }

    /// <summary>The most frames a second that the host is to run, or null to follow the display.</summary>
    public static int? TargetFrameRate { get; set; }

    public static bool QuitRequested { get; private set; }

    public static IDesktop Desktop { get; set; } = new NoDesktop();

    public static string Clipboard
    {
        get => Desktop.Clipboard;
        set => Desktop.Clipboard = value;
    }

    /// <summary>For the host, while it runs no frames.</summary>
    public static void Tick() => EngineLog.Guard(Ticked);

    /// <summary>The app is closing because of an error, so that the host's exit code is not 0.</summary>
    public static bool HasFailed { get; private set; }

    /// <summary>Asks the host to close, as the window's button does, after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Asks the host to close after this frame, and to tell whoever started it that an error ended it.</summary>
    public static void QuitOnError()
    {
        HasFailed = true;
        Quit();
    }

    /// <summary>Opens a web page or a mail address. Anything else, such as a file or a program, is refused.</summary>
    public static bool OpenUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto"
        && Desktop.Open(uri.AbsoluteUri);
}
