namespace Game.Framework;

/// <summary>A screen's own pool of one template. It hands instances out inactive; they are then the caller's.</summary>
public sealed class ObjectPool(Func<Node> template, int capacity) : Component
{
    private readonly Stack<Node> pool = new(capacity);

    public bool HasObject() => pool.Count > 0;

    public Node GetObject() => pool.TryPop(out var idle) ? idle : template().Hidden();

    public void PutObject(Node instance) => pool.Push(instance.Hidden());

    public void DryPool()
    {
        while (pool.TryPop(out var idle))
            idle.Destroy();
    }

    internal void Fill()
    {
        while (pool.Count < capacity)
            PutObject(template());
    }

    protected override void OnStarted() => Fill();

    protected override void OnDestroyed() => DryPool();
}

/// <summary>
/// A screen's own pools of several templates, by index. Unlike <see cref="ObjectPool"/> it hands out active nodes.
/// </summary>
public sealed class ObjectPools(Func<Node>[] templates, int[] capacities) : Component
{
    private readonly List<ObjectPool> pools = [.. templates.Zip(capacities, (template, n) => new ObjectPool(template, n))];

    public bool HasObject(int index) => pools[index].HasObject();

    public Node GetObject(int index)
    {
        var instance = pools[index].GetObject();
        instance.Active = true;
        return instance;
    }

    public void PutObject(Node instance, int index) => pools[index].PutObject(instance);

    public void DryPools() => pools.ForEach(pool => pool.DryPool());

    protected override void OnCreated() => pools.ForEach(pool => pool.Fill());

    protected override void OnDestroyed() => DryPools();
}

/// <summary>Lists pools with their idle counts, for inspection in a debugger.</summary>
public sealed class ObjectPoolObserver : Component
{
    public readonly List<string> m_PoolTypeArray = [];
    public readonly List<int> m_PoolCount = [];

    private readonly List<CountObserverAble> m_ObserverObjectList = [];

    public void AddObserverObject(string name, CountObserverAble pool)
    {
        m_PoolTypeArray.Add(name);
        m_PoolCount.Add(pool.currentCount);
        m_ObserverObjectList.Add(pool);
    }

    public void UpdateState()
    {
        foreach (var (i, pool) in m_ObserverObjectList.Index())
            m_PoolCount[i] = pool.currentCount;
    }
}
