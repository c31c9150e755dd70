namespace Game.Data;

/// <summary>The general test switch, under which what goes to the analytics services is also logged.</summary>
internal static class TestMode
{
    public static bool IsOn => ZRJni.IsTestOn("");

    public static void Log(string message)
    {
        if (IsOn)
        {
            EngineLog.Info(message);
        }
    }
}
