/*
 * Gives a new picture a cell on the first page with room, or on a fresh page. InsertArea chooses
 * the cell and rebuilds that page's free list around it before returning, so the next request
 * cannot get the same pixels. Free rectangles may overlap one another, so a cell has to be checked
 * against all of its page's.
 */
namespace Game.Plinth;

// Finding room: a placed cell splits every free rectangle that it touches into the largest pieces around it.
public sealed partial class DynamicAtlas
{
    /// <summary>
    /// Scratch space for one placement, which must be empty again before the next.
    /// </summary>
    private readonly List<IntegerRectangle> m_WaitAddNewAreaList = [];

    private DynamicAtlasPage CreateNewPage()
    {
        // The index equals the page's position in the list, by which RemoveTexture finds it again.
        m_PageList.Add(new DynamicAtlasPage(m_PageList.Count, m_Width, m_Height));
        return m_PageList[^1];
    }

    private (IntegerRectangle Cell, DynamicAtlasPage Page) InsertArea(int width, int height)
    {
        // A plain loop: a query over pairs would be compiled as the first cards are drawn, not ahead.
        DynamicAtlasPage? page = null;
        // Stays 0 for a new page, whose first free area is then used.
        var index = 0;
        foreach (var candidate in m_PageList)
        {
            if (candidate.GetFreeAreaIndex(width, height, m_Padding) is >= 0 and var free)
            {
                (page, index) = (candidate, free);
                break;
            }
        }

        if (page is null)
        {
            EngineLog.Info("No Free Area----Create New Page");
            page = CreateNewPage();
        }

        // Padding that the area cannot hold would lie over a neighbour.
        var area = page.m_FreeAreasList[index];
        var padding = area.Holds(width + m_Padding, height + m_Padding) ? m_Padding : 0;
        var cell = area with { width = width + padding, height = height + padding };
        GenerateNewFreeAreas(cell, page);
        return (cell, page);
    }

    private void GenerateNewFreeAreas(IntegerRectangle cell, DynamicAtlasPage page)
    {
        var divider = cell with { width = cell.width + m_Padding, height = cell.height + m_Padding };
        // Backwards, so that a removal does not shift areas still to be visited.
        for (var i = page.m_FreeAreasList.Count - 1; i >= 0; i--)
        {
            var area = page.m_FreeAreasList[i];
            if (area.x <= divider.Right && cell.x < area.Right && area.y <= divider.Top && cell.y < area.Top)
            {
                GenerateDividedAreas(divider, area);
                page.RemoveFreeArea(area);
            }
        }

        FilterSelfSubAreas(m_WaitAddNewAreaList);
        m_WaitAddNewAreaList.Reverse();
        m_WaitAddNewAreaList.ForEach(page.AddFreeArea);
        m_WaitAddNewAreaList.Clear();
    }

    private void GenerateDividedAreas(IntegerRectangle divider, IntegerRectangle area)
    {
        // A 124 by 172 cell in the bottom left corner of a free 1024 square makes a divider of 128
        // by 176: the right piece is 896 by 1024, the top one 1024 by 848, and the two empty ones
        // are dropped.
        IntegerRectangle[] pieces =
        [
            area with { x = divider.Right, width = area.Right - divider.Right },
            area with { width = divider.x - area.x },
            area with { y = divider.Top, height = area.Top - divider.Top },
            area with { height = divider.y - area.y },
        ];
        m_WaitAddNewAreaList.AddRange(pieces.Where(piece => piece.Holds(1, 1)));
    }

    private static void FilterSelfSubAreas(List<IntegerRectangle> areas)
    {
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            // An area contains itself, so only a count above 1 means another covers it. Of two
            // equal areas the later goes, and the earlier then counts 1 and stays.
            if (areas.Count(other => other.Contains(areas[i])) > 1)
            {
                areas.RemoveAt(i);
            }
        }
    }
}
