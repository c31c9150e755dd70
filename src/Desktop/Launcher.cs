using Game.Shell;

namespace Desktop;

/// <summary>The one place where the device and the game meet. Needs a <see cref="Host"/>.</summary>
public static class Launcher
{
    /// <summary>Starts the device and the game in a window; what the first screen shows is read while the rest starts.</summary>
    /// <inheritdoc cref="StartGame"/>
    public static void Start(string? scene)
    {
        GameApp.Preload(scene);
        StartDevice();
        StartGame(scene);
    }

    /// <summary>Asks for the first screen's large pictures ahead, on any thread, while the window opens; <see cref="Start"/> asks again.</summary>
    /// <param name="scene">The scene that the game will start in, or null for the first.</param>
    public static void Preload(string? scene) => GameApp.Preload(scene);

    /// <summary>Opens the game's data bundles ahead, on any thread, before the game starts.</summary>
    public static void PrepareGame() => GameApp.Prepare();

    /// <summary>Makes the device's services ahead, on any thread, once the host has been made; see <see cref="StartDevice"/>.</summary>
    public static void PrepareDevice() => Device.DeviceHost.Prepare();

    /// <summary>Makes the device's services answer the game's calls, with those made ahead if there are.</summary>
    public static void StartDevice() => Device.DeviceHost.Install();

    /// <param name="scene">The scene to start in, or null for the first.</param>
    /// <exception cref="UsageException">There is no such scene.</exception>
    public static void StartGame(string? scene)
    {
        try
        {
            GameApp.Start(scene);
        }
        catch (ArgumentException) when (scene is not null && !Engine.Scenes.Names.Contains(scene))
        {
            throw new UsageException($"There is no scene named '{scene}'. There are: {string.Join(", ", Engine.Scenes.Names)}.");
        }
    }
}
