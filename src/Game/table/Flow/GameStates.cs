/*
 * Defines what the table permits in each phase of a game, as objects that GameFlowController
 * creates once and reuses. The controller calls Exit on the old state and Enter on the new, and
 * passes animation starts and ends to the current one. States act only through the controller:
 * they set the input gate, and the won and failed ones make it raise its game-over events. They
 * keep no data of their own between visits.
 */
namespace Game.CardGame.Spider;

public enum GameStateType { Idle, Playing, Animating, Paused, Win, Failed }

/// <summary>A state of the table. Mostly it decides whether the input gate is open.</summary>
public abstract class GameState(GameFlowController controller)
{
    protected readonly GameFlowController m_controller = controller;

    /// <summary>
    /// GameFlowController.AutoComplete reads this, so a request made during an animation is
    /// dropped, not queued.
    /// </summary>
    public virtual bool CanAutoComplete => false;

    public string StateName => Type.ToString();

    public abstract GameStateType Type { get; }

    public virtual void Enter()
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void OnAnimationStart(string tag)
    {
    }

    public virtual void OnAnimationComplete(string tag)
    {
    }

    /// <summary>
    /// Sets the gate outright instead of restoring an earlier value, so no state has to undo
    /// anything in Exit.
    /// </summary>
    protected void EnterWithInput(bool enabled)
    {
        DebugUtil.Log("[GameFlow] Enter " + StateName);
        m_controller.SetInputEnabled(enabled);
    }
}

public sealed class IdleState(GameFlowController controller) : GameState(controller)
{
    public override GameStateType Type => GameStateType.Idle;

    public override void Enter() => EnterWithInput(false);
}

public sealed class PlayingState(GameFlowController controller) : GameState(controller)
{
    public override GameStateType Type => GameStateType.Playing;
    public override bool CanAutoComplete => true;

    public override void Enter() => EnterWithInput(true);
}

/// <summary>Leaves the gate as it was: a new move never waits, it cancels the animation.</summary>
public sealed class AnimatingState(GameFlowController controller) : GameState(controller)
{
    /// <summary>
    /// Entered from Playing, input stays on; entered from Idle, it stays off until a state that
    /// sets the gate follows.
    /// </summary>
    public override GameStateType Type => GameStateType.Animating;
}

public sealed class PausedState(GameFlowController controller) : GameState(controller)
{
    public override GameStateType Type => GameStateType.Paused;

    public override void Enter() => EnterWithInput(false);
}

public sealed class WinState(GameFlowController controller) : GameState(controller)
{
    public override GameStateType Type => GameStateType.Win;

    public override void Enter() => EnterWithInput(false);

    public override void OnAnimationComplete(string tag)
    {
        // The win is reported when its animation ends, not on entry, and other tags are ignored.
        // The match is exact, unlike the controller's search for animating tags.
        if (tag is AnimationTag.Win or AnimationTag.Win3D)
        {
            DebugUtil.Log("[GameFlow] Win animation completed");
            m_controller.OnWinAnimationComplete();
        }
    }
}

public sealed class FailedState(GameFlowController controller) : GameState(controller)
{
    public override GameStateType Type => GameStateType.Failed;

    public override void Enter()
    {
        // The gate shuts first because Die runs the subscribers at once, and they should find
        // input already off.
        EnterWithInput(false);
        m_controller.Die();
    }
}
