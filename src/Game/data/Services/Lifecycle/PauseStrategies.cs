namespace Game.GameService;

/// <summary>What to do about a break of some length. Durations are whole seconds.</summary>
public interface IPauseStrategy
{
    void OnPause();
    void OnResume(double pausedDuration);
    bool IsApplicable(double pausedDuration);
}

/// <summary>A glance away, or a clock that was set back: play goes on as if nothing had happened.</summary>
public sealed class ShortPauseStrategy : IPauseStrategy
{
    public const double Limit = 5;

    public bool IsApplicable(double pausedDuration) => pausedDuration < Limit;

    public void OnPause()
    {
    }

    public void OnResume(double pausedDuration)
    {
    }
}

/// <summary>A break: the player comes back to the pause panel.</summary>
public class MediumPauseStrategy : IPauseStrategy
{
    public const double Limit = 120;

    public virtual bool IsApplicable(double pausedDuration) => pausedDuration is >= ShortPauseStrategy.Limit and < Limit;

    public void OnPause() => GameEvents.TriggerSaveGame(GameSaveData.FromRound(GameMgr.S.playingRound), bForce: false);

    public virtual void OnResume(double pausedDuration)
    {
        VQCustomService.FetchUnreadInfo();
        if (pausedDuration > 1 && !ADMgr.S.GetAdIsPresenting())
        {
            PausePanel.Show(PausePanel.PanelType.Pause);
        }
        if (pausedDuration > 5 && GameMgr.S.playingRound != null)
        {
            TaskDailyChallenge.S.ShowNotification();
        }
    }
}

/// <summary>A break so long that the return also counts as a launch.</summary>
public sealed class LongPauseStrategy : MediumPauseStrategy
{
    public override bool IsApplicable(double pausedDuration) => pausedDuration >= Limit;

    public override void OnResume(double pausedDuration)
    {
        TAData.Event.Send(new TAData.Event.app_launch(false));
        base.OnResume(pausedDuration);
    }
}

/// <summary>Picks the strategy for a time away.</summary>
public static class PauseStrategyFactory
{
    private static readonly List<IPauseStrategy> s_strategies = InitializeStrategies();

    public static IPauseStrategy GetStrategy(double pausedDuration) =>
        s_strategies.Find(strategy => strategy.IsApplicable(pausedDuration)) ?? GetDefaultPauseStrategy();

    /// <summary>The strategy for leaving, when the length of the break is not yet known.</summary>
    public static IPauseStrategy GetDefaultPauseStrategy() => s_strategies[1];

    private static List<IPauseStrategy> InitializeStrategies() =>
        [new ShortPauseStrategy(), new MediumPauseStrategy(), new LongPauseStrategy()];
}
