namespace Game.Brask;

/// <summary>An object that an <see cref="ObjectPool{T}"/> can keep for reuse.</summary>
public interface ICacheAble
{
    /// <summary>Returns the object to its pristine state.</summary>
    void OnCacheReset();

    /// <summary>True while the object sits in a pool.</summary>
    bool cacheFlag { get; set; }
}

/// <summary>A pool that tells how many idle objects it holds.</summary>
public interface CountObserverAble
{
    int currentCount { get; }
}

/// <summary>The unbounded pool of one type of plain object.</summary>
public sealed class ObjectPool<T> : TSingleton<ObjectPool<T>>, CountObserverAble where T : class, ICacheAble, new()
{
    // Room for what a busy frame gives back, so that giving back does not grow the stack in the middle of an animation.
    private readonly Stack<T> m_CacheStack = new(64);
    private int m_CreateCount;

    public int currentCount => m_CacheStack.Count;

    /// <summary>How many objects the pool has had to create; it stops growing once the pool is warm.</summary>
    public int createCount => m_CreateCount;

    public T Allocate()
    {
        if (!m_CacheStack.TryPop(out var item))
        {
            item = new T();
            m_CreateCount++;
        }

        item.cacheFlag = false;
        return item;
    }

    /// <summary>Takes an object back; false when it already sits in the pool.</summary>
    public bool Recycle(T? item)
    {
        if (item == null || item.cacheFlag)
            return false;

        item.cacheFlag = true;
        item.OnCacheReset();
        m_CacheStack.Push(item);
        return true;
    }
}
