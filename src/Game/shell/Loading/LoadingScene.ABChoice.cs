/*
 * Puts up one button per version name that DelayStart hands to CreateButton, and starts the game
 * once one is tapped. OnClick settles the version first and only then runs DoGameInit, which
 * generates one itself if none is stored.
 */
namespace Game.Shell;

// The start screen on which a tester picks the A/B version.
public sealed partial class LoadingScene
{
    private const string AnyVersion = "Random";

    private void CreateButton(string text)
    {
        var button = _versions.Node.AddChild(SecondaryButton(null).Named(text).AtLeast(width: 300).OnClick(() => OnClick(text)));
        button.Caption.Named("Text").Text = text;
        _versions.Node.Active = true;
    }

    private void OnClick(string text)
    {
        if (bIniting)
        {
            EngineLog.Info("Game is initing...");
            return;
        }

        // A named version is stored and selected. "Random" keeps a version stored earlier, and
        // generates one only when the key is absent.
        if (text != AnyVersion)
        {
            EngineLog.Info("===== preloadLoadingScene.set_abVersion ===== version = " + text);
            PlayerPrefsMgr.SetString(GameInfo.ABVersionKey, text);
            PlayerPrefsMgr.Save();
            ABTestMgr.S.selectedABVersion = text;
        }
        else if (!PlayerPrefsMgr.HasKey(GameInfo.ABVersionKey))
        {
            ABTestMgr.S.GenerateABVersionByFirebase();
        }

        StartRoutine(DoGameInit());
        _versions.Node.Active = false;
    }
}
