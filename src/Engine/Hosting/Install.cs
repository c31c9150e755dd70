using Engine.UI;

namespace Engine;

/// <summary>A file or folder of the install that the game cannot start without is not there.</summary>
public sealed class IncompleteInstallException(string missing)
    : Exception($"The game cannot start: {missing} is missing. Installing the game again brings it back.");

/// <summary>The read-only files that the game was installed with.</summary>
public static class Install
{
    /// <summary>Looks for what nothing can stand in for, so that its absence is told once, before anything opens.</summary>
    /// <exception cref="IncompleteInstallException"/>
    public static void Verify()
    {
        if (!Directory.Exists(App.ContentFolder))
        {
            throw new IncompleteInstallException($"the folder {App.ContentFolder}");
        }

        if (Font.FilePaths.FirstOrDefault(path => !File.Exists(path)) is { } font)
        {
            throw new IncompleteInstallException($"the font {font}");
        }
    }
}
