/*
 * Keeps SceneObjectPool instances by name and passes each request to the pool of that name.
 * SceneObjectPoolMgr wraps one default group, made at first use, and parents the containers of all
 * its groups and loose pools to its own node. A name must be added before it is used, and is
 * unique only within its group.
 */
namespace Game.Brask;

/// <summary>Pools by name, with one parent for their containers and one strategy.</summary>
public sealed class SceneObjectPoolGroup(Node parent, ISceneObjectPoolStrategy? strategy = null)
{
    private readonly Dictionary<string, SceneObjectPool> m_PoolMap = [];

    public void AddPool(string poolName, Func<Node>? template, int maxCount, int initCount)
    {
        var pool = new SceneObjectPool();
        // A taken name keeps its first pool and settings. A null template still takes the name,
        // but Allocate then logs an error and returns null until the pool is removed and added
        // again.
        if (m_PoolMap.TryAdd(poolName, pool))
            pool.InitPool(poolName, parent, template, maxCount, initCount, strategy);
        else
            Log.w("The pool {0} is already initialised.", poolName);
    }

    public void RemovePool(string poolName, bool destroyTemplate)
    {
        if (m_PoolMap.Remove(poolName, out var pool))
            pool.RemoveAllObject(destroySelf: true, destroyTemplate);
    }

    /// <summary>
    /// The names are copied first, because RemovePool changes the map.
    /// </summary>
    public void RemoveAllPool(bool destroyTemplate) => m_PoolMap.Keys.ToList().ForEach(name => RemovePool(name, destroyTemplate));

    public Node? Allocate(string poolName) => Find(poolName, "Allocate Not Find Pool:")?.Allocate();

    /// <summary>
    /// With an unknown name the instance is left untouched, so it remains the caller's to destroy.
    /// </summary>
    public void Recycle(string poolName, Node? instance) => Find(poolName, "Recycle Not Find Pool:")?.Recycle(instance);

    private SceneObjectPool? Find(string poolName, string complaint)
    {
        if (!m_PoolMap.TryGetValue(poolName, out var pool))
            Log.e(complaint + poolName);

        return pool;
    }
}

/// <summary>The app's default group of pools, and a home for further ones.</summary>
[TMonoSingleton("[Tools]/PoolMgr")]
public sealed class SceneObjectPoolMgr : TMonoSingleton<SceneObjectPoolMgr>
{
    /// <summary>
    /// Created lazily because a field initialiser cannot use the instance member Node. The null
    /// strategy makes each pool fall back to DefaultPoolStrategy.
    /// </summary>
    private SceneObjectPoolGroup m_Group => field ??= CreatePoolGroup(null);

    public void AddPool(string poolName, Func<Node>? template, int maxCount, int initCount) =>
        m_Group.AddPool(poolName, template, maxCount, initCount);

    public void RemovePool(string poolName, bool destroyTemplate) => m_Group.RemovePool(poolName, destroyTemplate);

    public void RemoveAllPool(bool destroyTemplate) => m_Group.RemoveAllPool(destroyTemplate);

    public Node? Allocate(string poolName) => m_Group.Allocate(poolName);

    public void Recycle(string poolName, Node? instance) => m_Group.Recycle(poolName, instance);

    /// <summary>Finds the pool by the instance's name.</summary>
    public void Recycle(Node instance) => Recycle(instance.Name, instance);

    /// <summary>
    /// The caller must keep the group: the manager's own methods, Recycle by instance name
    /// included, search only the default one.
    /// </summary>
    public SceneObjectPoolGroup CreatePoolGroup(ISceneObjectPoolStrategy? strategy) => new(Node, strategy);

    /// <summary>A pool that no group knows.</summary>
    public SceneObjectPool CreatePool(
        string poolName, Func<Node> template, int maxCount, int initCount, ISceneObjectPoolStrategy? strategy = null)
    {
        // RemoveAllPool does not reach this pool, so its holder calls RemoveAllObject.
        var pool = new SceneObjectPool();
        pool.InitPool(poolName, Node, template, maxCount, initCount, strategy);
        return pool;
    }
}
