namespace Game.Shell;

/// <summary>A step in a <see cref="PQueue"/>. The handler that takes it sets <see cref="handled"/>.</summary>
public record struct PQMessage(int id, int priority, string? tag = null, bool handled = false);

/// <summary>Hands out messages by falling priority, equals in the order of arrival. The handlers ask for the next.</summary>
public sealed class PQueue
{
    private readonly List<PQMessage> queue = [];

    public delegate void OnPQMessage(PQueue queue, ref PQMessage message);

    public event OnPQMessage? eventMessage;

    public void EnQueue(PQMessage message) =>
        queue.Insert(queue.FindLastIndex(queued => queued.priority >= message.priority) + 1, message);

    /// <summary>False when there was no message, or nobody took it. A handler may call this again.</summary>
    public bool DeQueue()
    {
        if (queue is not [var message, ..])
            return false;

        queue.RemoveAt(0);
        eventMessage?.Invoke(this, ref message);
        return message.handled;
    }

    public void Clear() => queue.Clear();
}
