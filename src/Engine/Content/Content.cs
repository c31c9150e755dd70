namespace Engine;

/// <summary>The bundles of the read-only data folder that every game has. One that cannot be opened counts as empty.</summary>
public static class Content
{
    public static Bundle Sounds => field ??= OpenBuiltIn("sounds");

    internal static Bundle Pictures => field ??= OpenBuiltIn("art");

    private static Bundle OpenBuiltIn(string name) =>
        Bundle.Open(Path.Combine(App.ContentFolder, "builtin", name)) ?? Bundle.Empty;
}
