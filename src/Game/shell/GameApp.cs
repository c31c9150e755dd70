using Game.GameService;
using Klondike = Game.CardGame.Solitaire;

namespace Game.Shell;

/// <summary>The game's entry: names the scenes, creates what outlives them, and loads the first.</summary>
public static class GameApp
{
    /// <summary>Asks for the first screen's large pictures, before the device's services start, to have them sooner.</summary>
    /// <param name="scene">The scene that the game will start in, or null for the first.</param>
    public static void Preload(string? scene = null)
    {
        if (scene is null or GameScene.Name)
        {
            LoadingScene.Preload();
        }
    }

    /// <summary>
    /// Opens, on any thread and before the game starts, the data bundle that the loading screen reads first: deciphering it
    /// would take a good part of that screen's first frame.
    /// </summary>
    public static void Prepare()
    {
        try
        {
            Framework.ResMgr.S.OpenAhead(GameTables.BundleName);
        }
        catch (Exception)
        {
            // A bundle that does not open here fails again where the game first reads it, which tells the player.
        }
    }

    /// <param name="scene">The scene to start in, or null for the first.</param>
    /// <exception cref="ArgumentException">There is no such scene.</exception>
    public static void Start(string? scene = null)
    {
        Scenes.Register(LoadingScene.Name, () => [new LoadingScene()]);
        Scenes.Register(GameScene.Name, () => [new GameScene()]);
        Scenes.Register(Klondike.KlondikeScene.Draw1Name, () => [new Klondike.KlondikeScene(Klondike.GameMode.Draw1Card)]);
        Scenes.Register(Klondike.KlondikeScene.Draw3Name, () => [new Klondike.KlondikeScene(Klondike.GameMode.Draw3Cards)]);
        Stage.Add(new Node("Diagnostics").Having(new CrashReporter()).Having(new CalculateFPS()), persistent: true);
        Stage.Add(new GameBehaviour(), persistent: true);

        // The game scene lives on the services that the loading scene starts.
        Scenes.Load(scene is null or GameScene.Name ? LoadingScene.Name : scene);
    }
}
