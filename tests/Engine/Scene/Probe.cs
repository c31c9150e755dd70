namespace Game.Tests;

/// <summary>A component that writes every hook into a list, as "name hook".</summary>
internal sealed class Probe(string name, List<string> heard) : Component
{
    /// <summary>Is called with the name of each hook, from inside it.</summary>
    public Action<string>? During { get; set; }

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStarted() => Note("started");

    protected override void Update() => Note("update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnAppPause() => Note("pause");

    protected override void OnAppResume() => Note("resume");

    protected override void OnAppQuit() => Note("quit");

    private void Note(string hook)
    {
        heard.Add($"{name} {hook}");
        During?.Invoke(hook);
    }
}

internal static class Heard
{
    /// <summary>Empties the list, and returns what was in it as one line.</summary>
    public static string Take(this List<string> heard)
    {
        var line = string.Join(", ", heard);
        heard.Clear();
        return line;
    }
}
