namespace Game.Brask;

/// <summary>The framework's one-argument callback.</summary>
public delegate void Run<in T>(T value);

/// <summary>
/// Delayed, repeating and per-frame callbacks. Every post returns an id for <see cref="Cancel"/>. A timed callback gets its
/// tick count, from 1, and runs strictly after its due time: never in the frame step that posted it.
/// </summary>
[TMonoSingleton("[Tools]/Timer")]
public sealed partial class Timer : TMonoSingleton<Timer>
{
    private readonly BinaryHeap<TimeItem> m_UnScaleTimeHeap = new(128, eBinaryHeapSortMode.kMin);
    private readonly BinaryHeap<TimeItem> m_ScaleTimeHeap = new(128, eBinaryHeapSortMode.kMin);
    private readonly List<TimeItem> m_UpdateTimeList = [];
    private float m_CurrentUnScaleTime = -1;
    private float m_CurrentScaleTime = -1;

    public float currentUnScaleTime => m_CurrentUnScaleTime;

    public float currentScaleTime => m_CurrentScaleTime;

    public override void OnSingletonInit()
    {
        ResetMgr();
        StartMgr();
    }

    /// <summary>Ticks on game time, which stands still at time scale 0. A negative repeat goes on until cancelled.</summary>
    public int Post2Scale(Run<int> callback, float delay, int repeat = 1) =>
        Schedule(TimeItem.Allocate(callback, delay, repeat), m_ScaleTimeHeap, m_CurrentScaleTime);

    /// <summary>Ticks on real time. A negative repeat goes on until cancelled.</summary>
    public int Post2Really(Run<int> callback, float delay, int repeat = 1) =>
        Schedule(TimeItem.Allocate(callback, delay, repeat), m_UnScaleTimeHeap, m_CurrentUnScaleTime);

    /// <summary>Ticks once, after the whole seconds that are left until a local date and time.</summary>
    public int Post2Really(Run<int> callback, DateTime toTime)
    {
        long seconds = (toTime.Ticks - Clock.Now.Ticks) / TimeSpan.TicksPerSecond;
        if (seconds < 0)
            Log.w("Timer Set Pass Time...");

        return Post2Really(callback, Math.Max(seconds, 0));
    }

    /// <summary>Calls back every frame, with the frame time, until cancelled.</summary>
    public int Post2Update(Run<float> callback)
    {
        var item = TimeItem.Allocate(callback);
        m_UpdateTimeList.Add(item);
        return item.id;
    }

    /// <summary>Stops a callback; false when the id was never issued or its item has already left the timer.</summary>
    public bool Cancel(int id)
    {
        var item = TimeItem.GetTimeItemByID(id);
        item?.Cancel();
        return item != null;
    }

    public void ResetMgr()
    {
        m_UnScaleTimeHeap.Clear();
        m_ScaleTimeHeap.Clear();
        m_UpdateTimeList.Clear();
    }

    public void StartMgr()
    {
        m_CurrentUnScaleTime = Clock.RealTime;
        m_CurrentScaleTime = Clock.Time;
    }

    /// <summary>One frame: the real-time items, the game-time items, then the per-frame items.</summary>
    public void UpdateMgr(float deltaTime)
    {
        StartMgr();
        RunDue(m_UnScaleTimeHeap, m_CurrentUnScaleTime);
        RunDue(m_ScaleTimeHeap, m_CurrentScaleTime);

        // By index, because a callback may append items, which run in this same frame.
        for (int i = 0; i < m_UpdateTimeList.Count;)
        {
            var item = m_UpdateTimeList[i];
            if (item.isEnable)
            {
                item.OnUpdate(deltaTime);
                i++;
            }
            else
            {
                m_UpdateTimeList.RemoveAt(i);
                item.Recycle2Cache();
            }
        }
    }

    protected override void Update() => UpdateMgr(Clock.Delta);

    // A per-frame callback is handed the time since the last frame, however long, so it waits with the rest.
    protected override double DueIn =>
        Math.Min(Until(m_UnScaleTimeHeap, Clock.RealTime, inRealTime: true), Until(m_ScaleTimeHeap, Clock.Time, inRealTime: false));

    protected override void OnAppQuit() => isApplicationQuit = true;

    private static int Schedule(TimeItem item, BinaryHeap<TimeItem> heap, float now)
    {
        // A negative delay would make a repeating item due again at once, for ever.
        item.sortScore = now + Math.Max(item.DelayTime(), 0);
        heap.Insert(item);
        return item.id;
    }

    private static double Until(BinaryHeap<TimeItem> heap, float now, bool inRealTime) =>
        heap.Top() is { } item ? Clock.RealSecondsOf(Math.Max(item.sortScore - now, 0), inRealTime) : double.PositiveInfinity;

    private static void RunDue(BinaryHeap<TimeItem> heap, float now)
    {
        while (heap.Top() is { } item && (!item.isEnable || item.sortScore < now))
        {
            heap.Pop();
            item.OnTimeTick();
            if (item.isEnable && item.NeedRepeat())
                Schedule(item, heap, now);
            else
                item.Recycle2Cache();
        }
    }
}
