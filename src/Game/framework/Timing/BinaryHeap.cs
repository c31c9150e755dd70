/*
 * Keeps elements in a binary tree laid out in an array, where slot i has its children at 2i and
 * 2i+1 and no child ranks better than its parent. Insert lifts a new element from the end and Pop
 * sinks the last one from the top, both through Place, so that heapIndex follows the slot. Scores
 * are read at each comparison, so a score must not change while its element is in the heap.
 */
namespace Game.Brask;

/// <summary>An element of a <see cref="BinaryHeap{T}"/>.</summary>
public interface IBinaryHeapElement
{
    float sortScore { get; }

    /// <summary>Set by the heap to the element's current position.</summary>
    int heapIndex { set; }
}

/// <summary>Whether the smallest or the largest score is on top.</summary>
public enum eBinaryHeapSortMode
{
    kMin,
    kMax,
}

/// <summary>A priority queue in an array whose top is slot 1. Elements of equal score leave in no particular order.</summary>
public sealed class BinaryHeap<T>(int minSize, eBinaryHeapSortMode sortMode) where T : class, IBinaryHeapElement
{
    private const float m_GrowthFactor = 1.6f;
    private const int SizeAfterClear = 10;
    private const int MaxSize = 1 << 30;

    private readonly eBinaryHeapSortMode m_SortMode = sortMode;
    private T[] m_Array = new T[minSize];
    /// <summary>
    /// Both the element count and the last used slot, since slot 0 stays empty.
    /// </summary>
    private int m_LastChildIndex;

    public void Clear()
    {
        m_Array = new T[SizeAfterClear];
        m_LastChildIndex = 0;
    }

    public void Insert(T element)
    {
        if (element == null)
            throw new ArgumentException("BinaryHeap Not Support Insert Null Object");

        if (++m_LastChildIndex >= m_Array.Length)
            ResizeArray();

        PercolateUp(element, m_LastChildIndex);
    }

    public T? Top() => m_LastChildIndex == 0 ? null : m_Array[1];

    public T? Pop()
    {
        var top = Top();
        // The index drops before PercolateDown runs, so the moved element no longer counts at its
        // old slot.
        if (top != null)
            PercolateDown(m_Array[m_LastChildIndex--], 1);

        return top;
    }

    private void ResizeArray()
    {
        // The 4 extra slots matter only to small arrays: 4 grows to 8 instead of 6, while 10 grows
        // to 16.
        float size = Math.Max(m_Array.Length + 4, MathF.Round(m_Array.Length * m_GrowthFactor));
        if (size > MaxSize)
        {
            throw new InvalidOperationException(
                "Binary Heap Size really large (2^18). A heap size this large is probably the cause of pathfinding running in " +
                "an infinite loop. \nRemove this check (in BinaryHeap) if you are sure that it is not caused by a bug");
        }

        Array.Resize(ref m_Array, (int)size);
    }

    private void PercolateUp(T element, int index)
    {
        for (; index > 1 && IsBetter(element, m_Array[index / 2]); index /= 2)
            Place(m_Array[index / 2], index);

        Place(element, index);
    }

    private void PercolateDown(T element, int index)
    {
        while (2 * index <= m_LastChildIndex)
        {
            int child = 2 * index;
            // The better child must be the one to rise, or it would end up below its sibling; a
            // parent whose only child is the last slot skips the comparison.
            if (child < m_LastChildIndex && IsBetter(m_Array[child + 1], m_Array[child]))
                child++;

            if (!IsBetter(m_Array[child], element))
                break;

            Place(m_Array[child], index);
            index = child;
        }

        Place(element, index);
    }

    private void Place(T element, int index)
    {
        m_Array[index] = element;
        element.heapIndex = index;
    }

    private bool IsBetter(T a, T b) =>
        m_SortMode == eBinaryHeapSortMode.kMin ? a.sortScore < b.sortScore : a.sortScore > b.sortScore;
}
