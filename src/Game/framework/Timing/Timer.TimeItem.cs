/*
 * Holds the state of one callback from its post until it leaves the timer. Allocate takes an item
 * from the pool and registers it under a new id, by which Timer.Cancel finds it. The timer runs a
 * timed item through OnTimeTick, then schedules it again or recycles it; a per-frame item gets
 * OnUpdate instead.
 */
namespace Game.Brask;

public sealed partial class Timer
{
    /// <summary>One posted callback. Cancelling only disables it; it returns to the pool when its queue reaches it.</summary>
    private sealed class TimeItem : IBinaryHeapElement, ICacheAble
    {
        private static readonly Dictionary<int, TimeItem> s_TimeItemMap = [];
        /// <summary>
        /// A reused item draws a new id, so an id from its earlier use does not reach the new
        /// callback.
        /// </summary>
        private static int s_NextID;

        private float m_DelayTime;
        private int m_RepeatCount;
        private Run<int>? m_Callback;
        private Run<float>? m_UpdateCallback;
        private int m_CallbackTick;

        public int id { get; private set; } = -1;

        public bool isEnable { get; private set; } = true;

        /// <summary>The due time, on the clock of the heap that holds the item.</summary>
        public float sortScore { get; set; }

        public int heapIndex { get; set; }

        public bool cacheFlag { get; set; }

        public static TimeItem Allocate(Run<int> callback, float delay, int repeat)
        {
            var item = AllocateRegistered();
            item.m_Callback = callback;
            item.m_DelayTime = delay;
            item.m_RepeatCount = repeat;
            return item;
        }

        public static TimeItem Allocate(Run<float> updateCallback)
        {
            var item = AllocateRegistered();
            item.m_UpdateCallback = updateCallback;
            return item;
        }

        public static TimeItem? GetTimeItemByID(int id) => s_TimeItemMap.GetValueOrDefault(id);

        public float DelayTime() => m_DelayTime;

        public bool NeedRepeat() => m_RepeatCount != 0;

        /// <summary>
        /// The timer asks NeedRepeat only after this: a count of 3 gives three ticks, 0 still gives
        /// one, and a negative count never falls.
        /// </summary>
        public void OnTimeTick()
        {
            m_Callback?.Invoke(++m_CallbackTick);
            if (m_RepeatCount > 0)
                m_RepeatCount--;
        }

        public void OnUpdate(float deltaTime) => m_UpdateCallback?.Invoke(deltaTime);

        public void Cancel()
        {
            isEnable = false;
            // A disabled item is still ticked on its way out of the heap, and stays silent only
            // because its callback is null.
            m_Callback = null;
            m_UpdateCallback = null;
        }

        public void Recycle2Cache() => ObjectPool<TimeItem>.S.Recycle(this);

        public void OnCacheReset()
        {
            m_Callback = null;
            m_UpdateCallback = null;
            m_CallbackTick = 0;
            heapIndex = 0;
            isEnable = true;
            // Must run while id still holds the registered key; afterwards Timer.Cancel returns
            // false for it.
            s_TimeItemMap.Remove(id);
            id = -1;
        }

        private static TimeItem AllocateRegistered()
        {
            var item = ObjectPool<TimeItem>.S.Allocate();
            item.id = ++s_NextID;
            s_TimeItemMap[item.id] = item;
            return item;
        }
    }
}
