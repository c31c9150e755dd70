namespace Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One message of the log. Only an exception has a trace.</summary>
public sealed record LogEntry(LogKind Kind, string Message, string Trace = "");

/// <summary>The log. It keeps and prints nothing itself: the host and the game listen to it.</summary>
public static class EngineLog
{
    // Each thread has its own round, so that two threads that log at once are both heard.
    [ThreadStatic]
    private static bool _reporting;

    private static readonly HashSet<string> Said = [];

    public static event Action<LogEntry>? Logged;

    public static void Info(string message) => Write(new LogEntry(LogKind.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogKind.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogKind.Error, message));

    /// <summary>
    /// An error that would be the same at every try, such as a part of the install that cannot be read: said the first time
    /// only, so that the log keeps one line for it instead of one a frame.
    /// </summary>
    public static void ErrorOnce(string message)
    {
        lock (Said)
        {
            if (!Said.Add(message))
            {
                return;
            }
        }

        Error(message);
    }

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? ""));

    /// <summary>Runs a callback; what it throws becomes a log entry.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        // A listener that logs or throws must not start an endless round.
        if (_reporting)
        {
            return;
        }

        _reporting = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Logged))
        {
            Guard(entry, listener);
        }

        _reporting = false;
    }
}
