using System.ComponentModel;
using System.Diagnostics;

namespace Desktop;

/// <summary>
/// Shows a notification through the desktop's own tool, where it has one: notify-send on Linux, AppleScript on macOS.
/// Windows shows one only for a program that is installed with an identity of its own, so there the game shows its own.
/// The texts go to the tool as arguments of their own, never as part of a command or a script.
/// </summary>
internal static class DesktopNotifier
{
    // The script reads the texts from its arguments. A first argument that is no option ends the tool's own options.
    private const string MacScript =
        "on run argv\ndisplay notification (item 3 of argv) with title (item 2 of argv)\nend run";

    public static bool Show(string title, string body)
    {
        title = title.Length > 0 ? title : " ";
        return OperatingSystem.IsWindows() ? false
            : OperatingSystem.IsMacOS() ? Run("osascript", ["-e", MacScript, "reminder", title, body])
            : Run("notify-send", ["--", title, body]);
    }

    private static bool Run(string tool, string[] arguments)
    {
        try
        {
            using var process = Process.Start(tool, arguments);
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
