namespace Game.Brask;

/// <summary>Base of the managers that need the engine's hooks, and so live on a node.</summary>
public abstract class TMonoSingleton<T> : MonoSingleton, ISingleton where T : TMonoSingleton<T>, new()
{
    private static readonly object s_lock = new();
    private static T? m_Instance;

    /// <summary>
    /// The live instance, found in the scene or else created. Nothing is created once the app is quitting, so code that may
    /// run then asks <see cref="Existing"/>. The instance is stored only after its init hook, which must not use this.
    /// </summary>
    public static T S => Existing ?? Create()!;

    /// <summary>The live instance, if there is one; never creates it.</summary>
    public static T? Existing => m_Instance.IsAlive() ? m_Instance : null;

    public virtual void OnSingletonInit()
    {
    }

    /// <summary>Destroys the instance's node at once; the next use gets a fresh instance.</summary>
    public virtual void Reset()
    {
        Node.DestroyNow();
        m_Instance = null;
    }

    private static T? Create()
    {
        lock (s_lock)
            return m_Instance = Existing ?? CreateMonoSingleton<T>();
    }
}
