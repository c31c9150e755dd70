/*
 * Passes messages on to the engine log only while the test switch is on; the switch is asked on
 * each call.
 */
namespace Game.Framework;

/// <summary>The app's debug log, which is silent unless the test switch "Debug" is on.</summary>
public static class DebugUtil
{
    private static bool IsOn => ZRJni.IsTestOn("Debug");

    public static void Log(string? message, Node? context = null)
    {
        if (IsOn)
            EngineLog.Info(About(message, context));
    }

    public static void Warning(string? message, Node? context = null)
    {
        if (IsOn)
            EngineLog.Warning(About(message, context));
    }

    public static void Error(string? message, Node? context = null)
    {
        if (IsOn)
            EngineLog.Error(About(message, context));
    }

    /// <summary>
    /// A null message becomes empty text; with a context, the node's name follows in brackets, as
    /// in "Opened (Shop)".
    /// </summary>
    private static string About(string? message, Node? context) =>
        context == null ? message ?? "" : $"{message} ({context.Name})";
}
