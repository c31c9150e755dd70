namespace Engine;

/// <summary>
/// The bundles of the read-only data folder that every game has. One that cannot be opened counts as empty. Each is opened
/// once, by whichever thread first asks for it: the first screen's pictures are asked for beside the window's opening.
/// </summary>
public static class Content
{
    private static readonly Lazy<Bundle> OpenedSounds = new(() => OpenBuiltIn("sounds"));
    private static readonly Lazy<Bundle> OpenedPictures = new(() => OpenBuiltIn("art"));

    public static Bundle Sounds => OpenedSounds.Value;

    internal static Bundle Pictures => OpenedPictures.Value;

    private static Bundle OpenBuiltIn(string name) =>
        Bundle.Open(Path.Combine(App.ContentFolder, "builtin", name)) ?? Bundle.Empty;
}
