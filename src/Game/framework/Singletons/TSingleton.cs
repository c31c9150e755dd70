namespace Game.Brask;

/// <summary>A process-wide object with a hook that runs once, after its creation.</summary>
public interface ISingleton
{
    void OnSingletonInit();
}

/// <summary>Base of the managers that are plain objects, created on first use and never destroyed.</summary>
public abstract class TSingleton<T> : ISingleton where T : TSingleton<T>, new()
{
    private static readonly object s_lock = new();
    private static T? m_Instance;

    public static T S
    {
        get
        {
            if (m_Instance != null)
                return m_Instance;

            lock (s_lock)
            {
                if (m_Instance == null)
                {
                    // Stored first, so that the hook may itself use S.
                    m_Instance = new T();
                    m_Instance.OnSingletonInit();
                }

                return m_Instance;
            }
        }
    }

    public virtual void OnSingletonInit()
    {
    }
}
