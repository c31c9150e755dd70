namespace Game.Brask;

/// <summary>Decides how a pool hides its idle nodes.</summary>
public interface ISceneObjectPoolStrategy
{
    void ProcessContainer(Node container);

    void OnAllocate(Node instance);

    void OnRecycle(Node instance);
}

/// <summary>Hides idle nodes by keeping their container inactive.</summary>
public sealed class DefaultPoolStrategy : TSingleton<DefaultPoolStrategy>, ISceneObjectPoolStrategy
{
    public void ProcessContainer(Node container) => container.Active = false;

    public void OnAllocate(Node instance) { }

    public void OnRecycle(Node instance) { }
}

/// <summary>Lets a pooled node tidy up when it enters its pool, or is destroyed because the pool is full.</summary>
public class PoolObjectComponent : Component
{
    public virtual void OnReset2Cache() { }
}

/// <summary>Keeps instances of one template for reuse. Every instance is named after the pool.</summary>
public sealed class SceneObjectPool : CountObserverAble
{
    private readonly Stack<Node> m_CacheStack = new();
    private string m_PoolName = "";
    private Node? m_Root;
    private Func<Node>? m_Template;
    private int m_MaxCount = 10;
    private ISceneObjectPoolStrategy m_Strategy = DefaultPoolStrategy.S;

    public int currentCount => m_CacheStack.Count;

    /// <summary>Prepares the pool, once. It keeps at most <paramref name="maxCount"/> idle nodes, or any number with 0.</summary>
    public void InitPool(
        string poolName, Node parent, Func<Node>? template, int maxCount, int initCount,
        ISceneObjectPoolStrategy? strategy = null)
    {
        if (m_Template != null)
        {
            Log.e("The pool {0} is already initialised.", m_PoolName);
            return;
        }

        if (template == null)
            return;

        (m_PoolName, m_Template, m_MaxCount) = (poolName, template, maxCount);
        m_Strategy = strategy ?? DefaultPoolStrategy.S;
        m_Root = parent.AddChild(new Node(poolName));
        m_Strategy.ProcessContainer(m_Root);
        for (int left = maxCount > 0 ? Math.Min(maxCount, initCount) : initCount; left > 0; left--)
            Recycle(CreateNewSceneObject());
    }

    /// <summary>An idle or a new instance, which stays in the pool's container until the caller moves it.</summary>
    public Node? Allocate()
    {
        if ((m_CacheStack.TryPop(out var idle) ? idle : CreateNewSceneObject()) is not { } instance)
        {
            Log.e("The pool {0} was not initialised with a template.", m_PoolName);
            return null;
        }

        m_Strategy.OnAllocate(instance);
        return instance;
    }

    public void Recycle(Node? instance)
    {
        if (instance == null)
            return;

        if (m_Root == null || (m_MaxCount > 0 && m_CacheStack.Count >= m_MaxCount))
        {
            instance.Destroy();
        }
        else
        {
            instance.SetParent(m_Root, keepWorld: true);
            m_Strategy.OnRecycle(instance);
            m_CacheStack.Push(instance);
        }

        instance.Get<PoolObjectComponent>()?.OnReset2Cache();
    }

    /// <summary>Destroys the idle instances, and if asked also the container, or gives the template up.</summary>
    public void RemoveAllObject(bool destroySelf, bool destroyTemplate)
    {
        while (m_CacheStack.TryPop(out var idle))
            idle.Destroy();

        if (destroyTemplate)
            m_Template = null;

        if (destroySelf)
        {
            m_Root?.Destroy();
            m_Root = null;
        }
    }

    public Node? CreateNewSceneObject()
    {
        var instance = m_Template?.Invoke().Named(m_PoolName);
        if (m_Root != null)
            instance?.SetParent(m_Root, keepWorld: true);

        return instance;
    }
}
