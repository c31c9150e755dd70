using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.Tests;

/// <summary>An X server of the test's own, with xdotool as its mouse and keyboard.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Process _server;

    public VirtualDisplay()
    {
        _server = Launch("Xvfb", $"-displayfd 1 -screen 0 1400x1100x24 -nolisten tcp -noreset -fbdir \"{_folder.Path}\"");
        Name = ":" + _server.StandardOutput.ReadLine();
    }

    public static bool IsAvailable => OperatingSystem.IsLinux() && IsInstalled("Xvfb") && IsInstalled("xdotool");

    public string Name { get; } = "";

    /// <summary>Runs xdotool, and returns what it printed.</summary>
    public string Do(string commands)
    {
        using var tool = Launch("xdotool", commands);
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {commands}: {tool.StandardError.ReadToEnd()}");
        return output.Trim();
    }

    /// <summary>
    /// Asks a window to close, as the close button of a window manager does: xdotool cannot, and this server runs no manager.
    /// </summary>
    public void CloseWindow(string window)
    {
        nint display = XOpenDisplay(Name);
        Assert.True(display != 0, $"Cannot reach the display {Name}.");
        try
        {
            var message = new ClientMessage
            {
                Type = ClientMessageType,
                Window = nuint.Parse(window, System.Globalization.CultureInfo.InvariantCulture),
                MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
                Format = 32,
                Protocol = XInternAtom(display, "WM_DELETE_WINDOW", false),
            };
            Assert.NotEqual(0, XSendEvent(display, message.Window, false, 0, ref message));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>The top left part of the screen, four bytes a pixel, blue first.</summary>
    public byte[] Capture(int width, int height)
    {
        // The server keeps its screen in an XWD file: a header, a colour table, then the rows.
        var file = File.ReadAllBytes(_folder["Xvfb_screen0"]);
        var (first, stride) = (Field(0) + Field(19) * 12, Field(12));
        return [.. Enumerable.Range(0, height).SelectMany(y => new ArraySegment<byte>(file, first + y * stride, width * 4))];

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(index * 4));
    }

    public void Dispose()
    {
        ChildProcess.Terminate(_server);
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }

    private const int ClientMessageType = 33;

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nuint window, bool propagate, nint mask, ref ClientMessage message);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    private static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));

    private Process Launch(string program, string arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }
}

/// <summary>A test in a real window. It is skipped where Xvfb and xdotool are not installed; CI installs them.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = VirtualDisplay.IsAvailable ? null : "Needs Xvfb and xdotool.";
}

/// <summary>An X client message, padded to the size of any X event, which is what the server is sent.</summary>
[StructLayout(LayoutKind.Explicit, Size = 192)]
internal struct ClientMessage
{
    [FieldOffset(0)]
    public int Type;

    [FieldOffset(32)]
    public nuint Window;

    [FieldOffset(40)]
    public nuint MessageType;

    [FieldOffset(48)]
    public int Format;

    [FieldOffset(56)]
    public nuint Protocol;
}
