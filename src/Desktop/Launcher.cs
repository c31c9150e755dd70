using Game.Shell;

namespace Desktop;

/// <summary>The one place where the device and the game meet. Needs a <see cref="Host"/>.</summary>
public static class Launcher
{
    /// <summary>Makes the device's services answer the game's calls.</summary>
    public static void StartDevice() => Device.DeviceHost.Install();

    /// <param name="scene">The scene to start in, or null for the first.</param>
    /// <exception cref="ArgumentException">There is no such scene.</exception>
    public static void StartGame(string? scene) => GameApp.Start(scene);
}
