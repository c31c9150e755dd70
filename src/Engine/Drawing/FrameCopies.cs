namespace Engine.UI;

/// <summary>
/// Copies made of pictures for faster drawing. A copy is made when it is asked for in a second frame, so that what is drawn
/// only once, or differently in every frame, costs none; one that has not been drawn for a while is given up.
/// </summary>
internal sealed class FrameCopies<TKey, TCopy>(Action<TCopy> free) where TKey : notnull
{
    private const int KeptFrames = 120;
    private const int SweepFrames = 60;

    // Room for the parts of every card on the table and then some, so that the table of copies does not grow as a win starts.
    private readonly Dictionary<TKey, Entry> _copies = new(1024);
    private int _swept;

    public enum Answer
    {
        /// <summary>Asked for the first time in this frame: draw without a copy.</summary>
        NotYet,

        /// <summary>Make the copy now, and hand it to <see cref="Keep"/>.</summary>
        Make,

        /// <summary>The copy is at hand.</summary>
        Kept,
    }

    /// <param name="key">What is to be copied.</param>
    /// <param name="kept">The copy, when the answer is that it is at hand.</param>
    /// <param name="soon">
    /// Whether a second ask in the same frame already makes the copy: for a look that may change in every frame, but is drawn
    /// many times in each.
    /// </param>
    public Answer Ask(TKey key, out TCopy? kept, bool soon = false)
    {
        var frame = Renderer.FramesDrawn;
        kept = default;
        if (!_copies.TryGetValue(key, out var entry))
        {
            _copies[key] = new Entry(default, false, frame, frame);
            return Answer.NotYet;
        }

        if (!entry.Made)
        {
            return entry.Asked == frame && !soon ? Answer.NotYet : Answer.Make;
        }

        _copies[key] = entry with { LastUsed = frame };
        kept = entry.Copy;
        return Answer.Kept;
    }

    public void Keep(TKey key, TCopy copy)
    {
        var frame = Renderer.FramesDrawn;
        _copies[key] = new Entry(copy, true, frame, frame);
    }

    /// <summary>Gives up the copies that have not been drawn for a while.</summary>
    public void DropUnused()
    {
        var frame = Renderer.FramesDrawn;
        if (frame - _swept < SweepFrames)
        {
            return;
        }

        _swept = frame;
        foreach (var (key, entry) in _copies)
        {
            if (frame - entry.LastUsed > KeptFrames)
            {
                if (entry.Made)
                {
                    free(entry.Copy!);
                }

                _copies.Remove(key);
            }
        }
    }

    /// <summary>
    /// Takes back the copy drawn longest ago, and not for so many frames, among those that suit a purpose, to be used again in
    /// place of a new one; false when there is none. Its key is forgotten, so that it is made again when next asked for.
    /// </summary>
    public bool TryTakeOldest<TState>(int unusedFrames, Func<TCopy, TState, bool> suits, TState state, out TCopy? taken)
    {
        var (frame, oldest, found) = (Renderer.FramesDrawn, int.MaxValue, default(TKey));
        foreach (var (key, entry) in _copies)
        {
            if (entry.Made && frame - entry.LastUsed >= unusedFrames && entry.LastUsed < oldest && suits(entry.Copy!, state))
            {
                (oldest, found) = (entry.LastUsed, key);
            }
        }

        taken = default;
        return found is not null && _copies.Remove(found, out var removed) && (taken = removed.Copy) is not null;
    }

    /// <summary>Gives up the copies whose keys match, as what they were copied from is to be drawn over.</summary>
    public void DropWhere<TState>(Func<TKey, TState, bool> matches, TState state)
    {
        foreach (var (key, entry) in _copies)
        {
            if (matches(key, state))
            {
                if (entry.Made)
                {
                    free(entry.Copy!);
                }

                _copies.Remove(key);
            }
        }
    }

    private readonly record struct Entry(TCopy? Copy, bool Made, int Asked, int LastUsed);
}
