namespace Game.Tests;

/// <summary>A scene with the device and a main canvas, but nothing of the game in it.</summary>
internal static class BareScene
{
    public static Node Open(Pilot pilot, string? deviceJson = null)
    {
        if (deviceJson != null)
            File.WriteAllText(Path.Combine(App.DataFolder, "device.json"), deviceJson);

        pilot.StartDevice();
        return Stage.Add(new Canvas().Named("Canvas")).Node;
    }
}
