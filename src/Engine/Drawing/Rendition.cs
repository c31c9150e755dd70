using SkiaSharp;

namespace Engine.UI;

/// <summary>A sprite's pixels at one size. When they add up to too much, those that were not drawn for longest are dropped.</summary>
internal sealed class Rendition
{
    private const long LeastBudget = 24 << 20;
    private const int BudgetInScreens = 6;

    private static readonly List<Rendition> All = [];
    private static long _totalBytes;

    private readonly SKImage _pixels;
    private readonly List<Rendition> _owner;
    private int _lastUsed;

    public Rendition(SKImage pixels, float step, List<Rendition> owner)
    {
        (_pixels, Step, _owner) = (pixels, step, owner);
        owner.Add(this);
        All.Add(this);
        _totalBytes += Bytes;
    }

    /// <summary>The scale, on the sprite's logarithmic ladder.</summary>
    public float Step { get; }

    private long Bytes => 4L * _pixels.Width * _pixels.Height;

    public static void DropUnused()
    {
        var budget = Math.Max(LeastBudget, 4L * Screen.Width * Screen.Height * BudgetInScreens);
        while (_totalBytes > budget && Oldest() is { } oldest && oldest._lastUsed != Renderer.FramesDrawn)
        {
            oldest.Drop();
        }
    }

    public static void DropAll() => All.ToList().ForEach(rendition => rendition.Drop());

    public SKImage Use()
    {
        _lastUsed = Renderer.FramesDrawn;
        return _pixels;
    }

    private static Rendition? Oldest()
    {
        Rendition? oldest = null;
        foreach (var rendition in All)
        {
            oldest = oldest is null || rendition._lastUsed < oldest._lastUsed ? rendition : oldest;
        }

        return oldest;
    }

    private void Drop()
    {
        _totalBytes -= Bytes;
        _owner.Remove(this);
        All.Remove(this);
        _pixels.Dispose();
    }
}
