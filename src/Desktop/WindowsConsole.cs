using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// The Windows build is a windowed program, which has no console of its own. Started from a console, it writes there;
/// started from the desktop, what keeps it from starting is shown in a message box, as nothing else would show it.
/// </summary>
internal static partial class WindowsConsole
{
    private const uint ParentProcess = uint.MaxValue;
    private const int StandardError = -12;

    /// <summary>Whether lines written to the standard streams reach anyone.</summary>
    public static bool IsHeard { get; private set; } = true;

    /// <summary>On Windows, joins the console of the program that started this one, when there is one.</summary>
    public static void Join()
    {
        if (OperatingSystem.IsWindows())
        {
            // Output sent to a file or a pipe comes as a handle; a program started from the desktop has neither.
            bool attached = AttachConsole(ParentProcess);
            IsHeard = attached || GetStdHandle(StandardError) is not (0 or -1);
        }
    }

    /// <summary>Says what keeps the game from starting, on the console or else in a box.</summary>
    public static unsafe void Tell(string message)
    {
        Console.Error.WriteLine(message);
        if (!IsHeard)
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, DesktopApp.Title, message, null);
        }
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
