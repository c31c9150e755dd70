/*
 * Runs the game's per-frame work and turns the app's lifecycle callbacks into game events. Each
 * frame ticks the data, task and notification managers in that order, and only then looks at the
 * back key. Pause and resume both go through HandleApplicationPause, so they share one order of
 * events.
 */
namespace Game.GameService;

/// <summary>The persistent component through which frames, the back key, pause, resume and quit enter the game.</summary>
public sealed class GameBehaviour : TMonoSingleton<GameBehaviour>
{
    public void HandleApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
        {
            GameEvents.TriggerOnAppPause();
        }
        else
        {
            GameEvents.TriggerOnAppResume();
        }
        // Goes out in both cases, after the specific pause or resume event.
        GameEvents.TriggerNotifyManagersPauseChanged(pauseStatus);
    }

    protected override void Update()
    {
        UpdateGameManagers();
        HandlePlatformInput();
    }

    // The back key comes as input.
    protected override double DueIn => Math.Min(DataMgr.S.DueIn, Math.Min(TasksMgr.S.DueIn, NotificationMgr.S.DueIn));

    protected override void OnAppPause() => HandleApplicationPause(true);

    protected override void OnAppResume() => HandleApplicationPause(false);

    protected override void OnAppQuit() => GameEvents.TriggerOnAppQuit();

    private static void UpdateGameManagers()
    {
        DataMgr.S.Tick();
        TasksMgr.S.Tick();
        NotificationMgr.S.Tick();
    }

    private static void HandlePlatformInput()
    {
        // Escape stands for the back key and asks about quitting through the panel; it does not
        // quit by itself.
        if (Keyboard.WasPressed(Key.Escape))
        {
            PausePanel.Show(PausePanel.PanelType.Quit);
        }
    }
}
