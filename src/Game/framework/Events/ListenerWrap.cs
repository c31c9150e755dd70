namespace Game.Brask;

/// <summary>The listeners of one key. They may register and unregister, themselves or others, while they are called.</summary>
internal sealed class ListenerWrap
{
    private LinkedList<OnEvent>? m_EventList;

    public bool Fire(int key, object?[] param)
    {
        if (m_EventList == null)
            return false;

        var current = m_EventList.First;
        while (current != null)
        {
            var follower = current.Next;
            current.Value(key, param);

            // A listener that removed itself has no neighbours any more; its follower may be gone as well.
            current = current.Next ?? (follower?.List == null ? null : follower);
        }

        return true;
    }

    public bool Add(OnEvent listener)
    {
        m_EventList ??= new LinkedList<OnEvent>();
        if (m_EventList.Contains(listener))
            return false;

        m_EventList.AddLast(listener);
        return true;
    }

    public void Remove(OnEvent listener) => m_EventList?.Remove(listener);
}
