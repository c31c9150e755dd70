namespace Game.Tests;

/// <summary>The working copy that the tests were built from.</summary>
internal static class Repository
{
    // The tests run in tests/bin/<configuration>/<framework>, and every project's output lies as deep in its own folder.
    public static string Root { get; } = Path.GetFullPath("../../../..", AppContext.BaseDirectory);

    public static string OutputOf(string project) =>
        Path.Combine(Root, project, Path.GetRelativePath(Path.Combine(Root, "tests"), AppContext.BaseDirectory));
}
