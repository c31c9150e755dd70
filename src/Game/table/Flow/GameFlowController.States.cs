/*
 * Keeps one current state and swaps it on two kinds of signal: the round's status, through
 * SyncStateWithRound, and the start and end of animations, through the director's callbacks. Both
 * go through TransitionToState, which runs Exit and Enter and then tells the subscribers. The
 * constructor must call InitializeStateMachine before anything else can change state, since the
 * lookup fails on an empty table.
 */
namespace Game.CardGame.Spider;

// The state machine, which opens and shuts the input gate.
public sealed partial class GameFlowController
{
    /// <summary>
    /// A tag need only contain one of these to count. Other animations leave the state as it is.
    /// </summary>
    private static readonly string[] AnimatingTags =
        [AnimationTag.DealCards, AnimationTag.Collection, AnimationTag.Hand, AnimationTag.Move, AnimationTag.Undo];

    private Dictionary<GameStateType, GameState> m_states = [];
    private GameState? m_currentState;

    /// <summary>The old state and the new one.</summary>
    public event Action<GameStateType, GameStateType>? OnStateChanged;
    public event Action? OnGameWin;
    public event Action? OnGameFailed;

    /// <summary>Any animation of the table has finished.</summary>
    public event Action? OnAnimationComplete;

    public GameStateType CurrentStateType => GetStateType(m_currentState);

    /// <summary>
    /// No state reads as Idle, which is also what CurrentStateType reports after Cleanup.
    /// </summary>
    public static GameStateType GetStateType(GameState? state) => state?.Type ?? GameStateType.Idle;

    public void StartGame()
    {
        if (m_gameRound is not null)
        {
            TransitionToState(GameStateType.Playing);
        }
    }

    /// <summary>Follows a round that is won or has failed.</summary>
    public void CheckGameStatus()
    {
        if (m_gameRound?.status is Round.Status.Failed or Round.Status.Win)
        {
            SyncStateWithRound();
        }
    }

    public void SetInputEnabled(bool enabled) => m_userInputMgr.SetInputEnabled(enabled);

    public void OnWinAnimationComplete() => OnGameWin?.Invoke();

    public void Die() => OnGameFailed?.Invoke();

    private void InitializeStateMachine()
    {
        GameState[] states =
        [
            new IdleState(this), new PlayingState(this), new AnimatingState(this),
            new PausedState(this), new WinState(this), new FailedState(this),
        ];
        m_states = states.ToDictionary(state => state.Type);
        TransitionToState(GameStateType.Idle);
    }

    /// <summary>
    /// An autocompleting round counts as Playing, so the gate stays open and PlayableRound is what
    /// refuses the input.
    /// </summary>
    private void SyncStateWithRound() => TransitionToState(m_gameRound?.status switch
    {
        null or Round.Status.Standby => GameStateType.Idle,
        Round.Status.Failed => GameStateType.Failed,
        Round.Status.Win => GameStateType.Win,
        _ => GameStateType.Playing,
    });

    private void TransitionToState(GameStateType type)
    {
        // Before the first transition the type is null and equals nothing, so Idle is really
        // entered and shuts the gate. Later, a repeated type does not run Enter again, so a
        // failure is not announced twice in a row.
        if (m_currentState?.Type == type)
        {
            return;
        }

        var old = CurrentStateType;
        m_currentState?.Exit();
        m_currentState = m_states[type];
        m_currentState.Enter();
        // Comes last, so subscribers already read the new state. OnGameFailed, raised inside
        // Enter, therefore precedes it.
        OnStateChanged?.Invoke(old, type);
    }

    private void OnAnimationStarted(string tag)
    {
        // The switch comes before the notice below, so the new state is the one that hears of the
        // start.
        if (AnimatingTags.Any(tag.Contains))
        {
            TransitionToState(GameStateType.Animating);
        }

        m_currentState?.OnAnimationStart(tag);
    }

    private void OnAnimationFinished(string tag)
    {
        // The state must hear of the end before it is left: WinState reports the win from this
        // call.
        m_currentState?.OnAnimationComplete(tag);
        TransitionToState(GameStateType.Playing);
        OnAnimationComplete?.Invoke();
    }
}
