namespace Engine.UI;

/// <summary>
/// A sprite's pixels at one size. When the renditions of all sprites add up to too much, those that were not drawn for longest
/// are dropped. A rendition is a value in its sprite's list, which has room for several, so that making one makes nothing.
/// </summary>
internal record struct Rendition(Pixels Pixels, float Step, int LastUsed)
{
    private const long LeastBudget = 24 << 20;
    private const int BudgetInScreens = 6;

    // The sprites that hold renditions, with room for all that a game shows.
    private static readonly List<Sprite> Holders = new(512);
    private static long _totalBytes;

    public static void DropUnused()
    {
        var budget = Math.Max(LeastBudget, 4L * Screen.Width * Screen.Height * BudgetInScreens);
        while (_totalBytes > budget && Oldest() is var (sprite, index) && sprite is not null
            && sprite.Renditions[index].LastUsed != Renderer.FramesDrawn)
        {
            sprite.Drop(index);
        }
    }

    public static void DropAll()
    {
        for (var i = Holders.Count - 1; i >= 0; i--)
        {
            var sprite = Holders[i];
            while (sprite.Renditions.Count > 0)
            {
                sprite.Drop(sprite.Renditions.Count - 1);
            }
        }
    }

    /// <summary>Counts a rendition that a sprite has just made.</summary>
    public static void Made(Sprite sprite, in Rendition rendition)
    {
        if (sprite.Renditions.Count == 1)
        {
            Holders.Add(sprite);
        }

        _totalBytes += rendition.Pixels.Bytes;
    }

    /// <summary>
    /// Lets a rendition's pixels go, and the copies made of them: the library may hand out the same handle for pixels made later.
    /// </summary>
    public static void Dropped(Sprite sprite, in Rendition rendition)
    {
        if (sprite.Renditions.Count == 0)
        {
            Holders.Remove(sprite);
        }

        _totalBytes -= rendition.Pixels.Bytes;
        PictureParts.Forget(rendition.Pixels);
        TintedPixels.Forget(rendition.Pixels);
        SkiaHandles.FreeImage(rendition.Pixels.Handle);
    }

    private static (Sprite? Sprite, int Index) Oldest()
    {
        var (oldest, used) = ((default(Sprite), -1), int.MaxValue);
        foreach (var sprite in Holders)
        {
            for (var i = 0; i < sprite.Renditions.Count; i++)
            {
                if (sprite.Renditions[i].LastUsed < used)
                {
                    (oldest, used) = ((sprite, i), sprite.Renditions[i].LastUsed);
                }
            }
        }

        return oldest;
    }
}
