using System.Globalization;

namespace Game.Brask;

/// <summary>How much <see cref="Log"/> lets through.</summary>
public enum LogLevel
{
    None,
    Exception,
    Error,
    Warning,
    Normal,
    Max,
}

/// <summary>The framework's log: errors, warnings and information, of which the level lets only errors through.</summary>
public static class Log
{
    private static readonly LogLevel m_LogLevel = LogLevel.Error;

    public static void e(string format, params ReadOnlySpan<object?> args)
    {
        if (m_LogLevel >= LogLevel.Error)
            EngineLog.Error(Format(format, args));
    }

    public static void w(string format, params ReadOnlySpan<object?> args)
    {
        if (m_LogLevel >= LogLevel.Warning)
            EngineLog.Warning(Format(format, args));
    }

    public static void i(string format, params ReadOnlySpan<object?> args)
    {
        if (m_LogLevel >= LogLevel.Normal)
            EngineLog.Info(Format(format, args));
    }

    // A text without arguments is no format: it may well hold the braces of a piece of JSON.
    private static string Format(string format, ReadOnlySpan<object?> args) =>
        args.IsEmpty ? format : string.Format(CultureInfo.InvariantCulture, format, args);
}
