using System.Runtime.CompilerServices;

namespace Game.Brask;

/// <summary>A listener of the <see cref="EventSystem"/>. What <paramref name="param"/> holds is told at each message.</summary>
public delegate void OnEvent(int key, params object?[] param);

/// <summary>The app-wide message bus. Listeners are called at once, in the order in which they registered.</summary>
public sealed class EventSystem : TSingleton<EventSystem>, ICacheAble
{
    private static readonly object?[] s_EmptyParam = [];

    private readonly Dictionary<int, ListenerWrap> m_AllListenerMap = new(50);

    public bool cacheFlag { get; set; }

    /// <summary>Adds a listener; false, with a warning, when it already listens to that key.</summary>
    public bool Register<T>(T key, OnEvent listener) where T : struct, Enum
    {
        if (!m_AllListenerMap.TryGetValue(ToInt(key), out var listeners))
            m_AllListenerMap[ToInt(key)] = listeners = new ListenerWrap();

        if (listeners.Add(listener))
            return true;

        EngineLog.Warning("Already Register Same Event:" + key);
        return false;
    }

    public void UnRegister<T>(T key, OnEvent listener) where T : struct, Enum =>
        m_AllListenerMap.GetValueOrDefault(ToInt(key))?.Remove(listener);

    public bool Send<T>(T key) where T : struct, Enum => Send(key, s_EmptyParam);

    /// <summary>Calls the key's listeners; false when the key never had one. A listener's exception ends the dispatch.</summary>
    public bool Send<T>(T key, params object?[] param) where T : struct, Enum =>
        m_AllListenerMap.TryGetValue(ToInt(key), out var listeners) && listeners.Fire(ToInt(key), param);

    public void OnCacheReset() => m_AllListenerMap.Clear();

    private static int ToInt<T>(T key) where T : struct, Enum => Unsafe.BitCast<T, int>(key);
}
