/*
 * Gathers an undo action for each registration made through Listen or ListenToDirector in one
 * delegate, and runs them when the component is destroyed. A subclass that overrides OnDestroyed
 * has to call the base, or its handlers stay registered.
 */
using Game.CardGame.Spider;

namespace Game.Shell;

/// <summary>Base of the game page and its bars: the table, the round, and listeners that end with their owner.</summary>
public abstract class GameScreenPart : Component
{
    private Action? _stopListening;

    protected static SpiderTableCanvas Table =>
        GameMgr.S.playingTableUI ?? throw new InvalidOperationException("There is no table.");

    protected static Round? Round => GameMgr.S.playingRound;

    protected static Player Player => DataMgr.S.player;

    protected void Listen<T>(T message, Action handler) where T : struct, Enum => Listen(message, (_, _) => handler());

    protected void Listen<T>(T message, OnEvent handler) where T : struct, Enum
    {
        EventSystem.S.Register(message, handler);
        _stopListening += () => EventSystem.S.UnRegister(message, handler);
    }

    protected void ListenToDirector(Action<AnimationDirector> add, Action<AnimationDirector> remove)
    {
        // Kept in a local so that the removal goes to the director that got the handlers, even if
        // Table gives another by then or throws.
        var director = Table.animationDirector;
        add(director);
        _stopListening += () => remove(director);
    }

    protected override void OnDestroyed() => _stopListening?.Invoke();
}
