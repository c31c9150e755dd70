using System.Diagnostics;

namespace Game.Brask;

/// <summary>A debugging aid that copies the log into a file, and can show the latest errors on the screen.</summary>
[TMonoSingleton("[Tools]/DebugLogger")]
public sealed class DebugLogger : TMonoSingleton<DebugLogger>
{
    private const int MAX_DUMP_STACK_LINE = 6;
    private const int MostScreenLines = 21;

    private static readonly Queue<string> m_Lines = new();
    private static readonly Queue<string> m_WriteTxt = new();
    private static bool _linesChanged;

    private bool m_Dump2Screen = true;
    private bool m_Dump2File = true;
    private string m_Outpath = "";
    private Label? _screenList;

    /// <summary>Writes the caller's place and the four frames above it as warnings.</summary>
    public static void DumpStack()
    {
        var frames = new StackTrace(skipFrames: 1, fNeedFileInfo: true).GetFrames().Take(MAX_DUMP_STACK_LINE - 1);
        Log.w("********** BEGIN STACK **********");
        Log.w(string.Concat(frames.Select(f => $"{f.GetFileName()}: {f.GetMethod()?.Name}() :[{f.GetFileLineNumber()}]\n")));
        Log.w("**********  END STACK **********");
    }

    /// <summary>Adds a line to the list on the screen, in place of the oldest when that is full.</summary>
    public static void SaveLog(params object?[] objects)
    {
        if (m_Lines.Count >= MostScreenLines)
            m_Lines.Dequeue();

        m_Lines.Enqueue(string.Join(", ", objects));
        _linesChanged = true;
    }

    /// <summary>Starts listening. Each run begins a new file, in the data folder unless another is named.</summary>
    public void InitDebuggerLog(string? dumpPath, bool dump2File, bool dump2Screen)
    {
        Log.i("Init[DebugLogger]");
        (m_Dump2File, m_Dump2Screen) = (dump2File, dump2Screen);
        m_Outpath = Path.Combine(string.IsNullOrEmpty(dumpPath) ? App.DataFolder : dumpPath, "outLog.txt");
        Log.i("日志记录文件：" + m_Outpath);
        if (dump2File)
            File.Delete(m_Outpath);

        EngineLog.Logged -= HandleLog;
        if (dump2File || dump2Screen)
            EngineLog.Logged += HandleLog;
    }

    protected override void Update()
    {
        if (m_WriteTxt.Count > 0)
        {
            File.AppendAllLines(m_Outpath, m_WriteTxt);
            m_WriteTxt.Clear();
        }

        if (m_Dump2Screen && _linesChanged)
        {
            _screenList ??= DebugText.Create(Anchor.TopLeft, TypeScale.Tiny);
            _screenList.Text = string.Join('\n', m_Lines);
            _linesChanged = false;
        }
    }

    protected override void OnDestroyed() => EngineLog.Logged -= HandleLog;

    private void HandleLog(LogEntry entry)
    {
        if (m_Dump2File)
            m_WriteTxt.Enqueue(entry.Message);

        if (entry.Kind is LogKind.Error or LogKind.Exception)
        {
            SaveLog(entry.Message);
            SaveLog(entry.Trace);
        }
    }
}
