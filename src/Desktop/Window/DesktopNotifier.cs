using System.ComponentModel;
using System.Diagnostics;

namespace Desktop;

/// <summary>Shows a notification through the desktop's own tool, where it has one.</summary>
internal static class DesktopNotifier
{
    public static bool Show(string title, string body)
    {
        try
        {
            // The texts follow "--", so that neither can be taken for an option.
            using var tool = Process.Start("notify-send", ["--", title.Length > 0 ? title : " ", body]);
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
