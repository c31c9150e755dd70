using System.Text.Json.Nodes;

namespace Game.Framework;

/// <summary>Ends the app in good order after an unhandled exception: reports it, waits a moment, and quits.</summary>
public sealed class CrashReporter : Component
{
    public static bool IsCrashReportOn() => SaAppConfig.GetGameFunctionSettingBool("CrashReportOn", true);

    /// <summary>The beginnings of the traces that are neither reported nor end the app.</summary>
    public static string? GetCrashIgnores() => SaAppConfig.GetGameFunctionSettingString("CrashIgnores", "System.Text.Json");

    /// <summary>The beginnings of the traces that end the app without a report.</summary>
    public static string? GetCrashDiscards() => SaAppConfig.GetGameFunctionSettingString("CrashDiscards", "");

    /// <summary>The most lines of a trace that are sent; 0 sends them all.</summary>
    public static int GetCrashReportLines() => (int)SaAppConfig.GetGameFunctionSettingFloat("CrashLines", 9);

    public static int GetCrashReportId() => (int)SaAppConfig.GetGameFunctionSettingFloat("CrashId", 1000);

    public static float GetCrashExitDelay() => SaAppConfig.GetGameFunctionSettingFloat("CrashDelay", 0.8f);

    /// <summary>Whether a trace begins with one of the comma-separated prefixes.</summary>
    public static bool StartsWith(string? configStr, string stackTrace) => (configStr ?? "")
        .Split(',', StringSplitOptions.RemoveEmptyEntries)
        .Any(prefix => stackTrace.StartsWith(prefix, StringComparison.Ordinal));

    public void QuitApp()
    {
        Enabled = false;
        App.QuitOnError();
    }

    protected override void OnEnabled() => EngineLog.Logged += HandleLog;

    protected override void OnDisabled() => EngineLog.Logged -= HandleLog;

    protected override void OnAppQuit() => Enabled = false;

    private static void Report(string message, string trace)
    {
        var report = new JsonObject();
        if (message != "")
            report["msg"] = message;

        report["trace"] = GetCrashReportLines() is > 0 and int lines ? string.Join('\n', trace.Split('\n').Take(lines)) : trace;
        VQSta.OnEvent(GetCrashReportId(), -1, report.ToJsonString());
    }

    /// <summary>The runtime starts each frame with "   at "; without that, a trace begins with a namespace.</summary>
    private static string BareFrames(string trace) => trace.ReplaceLineEndings("\n").Replace("   at ", "");

    private void HandleLog(LogEntry entry)
    {
        if (entry.Kind != LogKind.Exception || entry.Trace == "")
            return;

        if (ZRJni.IsTestOn("DebuggerLog"))
            DebugLogger.DumpStack();

        string trace = BareFrames(entry.Trace);
        if (!IsCrashReportOn() || StartsWith(GetCrashIgnores(), trace))
            return;

        Console.Error.WriteLine($"The game is closing because of an error. {entry.Message}\n{entry.Trace}");
        StartRoutine(QuitSoon());
        if (!StartsWith(GetCrashDiscards(), trace))
            Report(entry.Message, trace);
    }

    // In real time, or a crash while the game is frozen would leave it open for ever.
    private IEnumerable<Wait> QuitSoon()
    {
        yield return Wait.RealSeconds(GetCrashExitDelay());
        QuitApp();
    }
}
