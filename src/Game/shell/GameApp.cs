namespace Game.Shell;

/// <summary>The game's entry: names the scenes, creates what outlives them, and loads the first.</summary>
public static class GameApp
{
    private const string FirstScene = "Loading";

    /// <param name="scene">The scene to start in, or null for the first.</param>
    /// <exception cref="ArgumentException">There is no such scene.</exception>
    public static void Start(string? scene = null)
    {
        // TODO: the real scenes and the persistent objects.
        Stage.Add(new Node("Diagnostics").Having(new CrashReporter()).Having(new CalculateFPS()), persistent: true);
        Scenes.Register(FirstScene, () => [new Canvas()]);
        Scenes.Load(scene ?? FirstScene);
    }
}
