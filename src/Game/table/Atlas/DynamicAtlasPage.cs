/*
 * Keeps one render texture of an atlas together with the list of its free rectangles, which begins
 * as a single area covering the page. A caller asks GetFreeAreaIndex for a place, then updates the
 * list itself through RemoveFreeArea and AddFreeArea, because AddTexture only draws. RemoveTexture
 * does both halves: it clears the pixels and gives the area back.
 */
namespace Game.Plinth;

/// <summary>One texture of an atlas, and the rectangles of it that are free. They may overlap each other.</summary>
public sealed class DynamicAtlasPage
{
    public readonly int m_Index;
    public readonly RenderTexture m_renderTexture;
    public readonly List<IntegerRectangle> m_FreeAreasList;

    private readonly int m_Width;
    private readonly int m_Height;

    public DynamicAtlasPage(int index, int width, int height)
    {
        (m_Index, m_Width, m_Height) = (index, width, height);
        m_FreeAreasList = [new(0, 0, width, height)];
        m_renderTexture = new RenderTexture($"DynamicAtlasRT-{width}*{height}-{index}", width, height);
    }

    public void AddTexture(SaveTextureData data, Sprite texture) => m_renderTexture.Copy(texture, data.uv_rect, Color.White);

    public void RemoveTexture(SaveTextureData data)
    {
        m_renderTexture.Copy(null, data.clear_vector, Color.Clear);
        AddFreeArea(data.used_area);
    }

    public void AddFreeArea(IntegerRectangle area) => m_FreeAreasList.Add(area);

    public void RemoveFreeArea(IntegerRectangle area) => m_FreeAreasList.Remove(area);

    /// <summary>
    /// The leftmost free area that holds the picture, with its padding or without, unless one fits exactly; or -1.
    /// </summary>
    public int GetFreeAreaIndex(int width, int height, int padding)
    {
        if (width > m_Width || height > m_Height)
        {
            EngineLog.Error("To Large Texture for atlas");
            return -1;
        }

        // Starting one past the page width lets an area at any x within the page become the first
        // candidate.
        var (best, bestX) = (-1, m_Width + 1);
        for (var i = m_FreeAreasList.Count - 1; i >= 0; i--)
        {
            var area = m_FreeAreasList[i];
            if (area.x >= bestX || !area.Holds(width, height))
            {
                continue;
            }

            var (w, h) = area.Holds(width + padding, height + padding) ? (width + padding, height + padding) : (width, height);
            // With a page 1024 wide, a picture 100 by 140 and padding 3, a free area 103 by 600 at
            // x 200 is taken at once, as 303 < 1024. At x 921 the sum is 1024, so it is only a
            // candidate.
            var fillsColumn = area.width == w && area.width <= area.height && area.x + w < m_Width;
            var fillsRow = area.height == h && area.height <= area.width;
            if (fillsColumn || fillsRow)
            {
                return i;
            }

            (best, bestX) = (i, area.x);
        }

        return best;
    }
}
