namespace Game.CardGame;

/// <summary>What the bus stamps on every event.</summary>
public interface IEvent
{
    long Timestamp { set; }

    bool IsHandled { set; }
}

/// <summary>Base of the events on the <see cref="EventBus"/>.</summary>
public abstract class GameEvent : IEvent
{
    /// <summary>When the event was published, in UTC ticks.</summary>
    public long Timestamp { get; set; }

    /// <summary>Every handler has been called.</summary>
    public bool IsHandled { get; set; }
}

/// <summary>
/// The bus on which the pieces of the card table talk, keyed by event type. Handlers run at once, the lowest priority first and
/// then in the order of subscription. A change of subscriptions during a dispatch counts from the next one.
/// </summary>
public class EventBus
{
    // By priority in a sorted list, which is read by index: the enumerators of a sorted dictionary keyed by number are
    // compiled as the game starts, not ahead.
    private readonly Dictionary<Type, SortedList<int, List<Delegate>>> _subscribers = [];

    public static EventBus S { get; } = new();

    public void Subscribe<T>(Action<T>? handler, int priority = 0) where T : IEvent
    {
        if (handler == null)
        {
            EngineLog.Warning("[EventBus] Cannot subscribe null handler");
            return;
        }

        if (!_subscribers.TryGetValue(typeof(T), out var byPriority))
        {
            _subscribers[typeof(T)] = byPriority = [];
        }

        if (!byPriority.TryGetValue(priority, out var handlers))
        {
            byPriority[priority] = handlers = [];
        }

        if (!handlers.Contains(handler))
        {
            handlers.Add(handler);
        }
    }

    public void Unsubscribe<T>(Action<T>? handler) where T : IEvent
    {
        if (handler != null && _subscribers.TryGetValue(typeof(T), out var byPriority))
        {
            for (var i = 0; i < byPriority.Count; i++)
            {
                byPriority.GetValueAtIndex(i).Remove(handler);
            }
        }
    }

    /// <summary>Calls the handlers of exactly <typeparamref name="T"/>. What one of them throws reaches the publisher.</summary>
    public void Publish<T>(T? eventData) where T : IEvent
    {
        if (eventData == null)
        {
            EngineLog.Warning("[EventBus] Cannot publish null event");
            return;
        }

        eventData.Timestamp = Clock.UtcNow.Ticks;
        if (_subscribers.TryGetValue(typeof(T), out var byPriority))
        {
            // Copied first, as a handler may subscribe or unsubscribe; in plain loops, which are compiled ahead.
            var called = new List<Delegate>();
            for (var i = 0; i < byPriority.Count; i++)
            {
                called.AddRange(byPriority.GetValueAtIndex(i));
            }

            foreach (var handler in called)
            {
                ((Action<T>)handler)(eventData);
            }
        }

        eventData.IsHandled = true;
    }
}
