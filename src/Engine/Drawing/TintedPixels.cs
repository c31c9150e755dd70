using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// Copies of the parts of pictures that are drawn in a tint, tinted once: a colour filter at every drawing costs several times
/// the drawing itself. A tint is copied when it is asked for in a second frame, so one that is animated keeps its filter.
/// The copies lie on a few large pages, in cells that are given back and used again with their images. A cell and its image are
/// held as values and by the library's handle, since an object for each would be garbage while the cards turn face up.
/// </summary>
internal static class TintedPixels
{
    // The copies' pages, and the largest part that is copied onto one; a larger part gets a picture of its own.
    private const int PageSide = 512;
    private const int MostPages = 8;
    private const int LargestCell = 256;

    // Cells are so many pixels a side, rounded up, so that one given back serves a part of nearly the same size.
    private const int Grain = 8;

    // The frames for which a copy has not been drawn before its cell may be taken for another.
    private const int ReclaimedAfter = 30;

    private const byte Unfaded = 255;

    private static readonly FrameCopies<Key, Tinted> Copies = new(Free);
    // The pages' records are made at once, and each page's pixels when a copy first needs them, so that a page begun in the
    // middle of an animation makes no garbage.
    private static readonly Page[] Pages = NewPages();
    private static readonly SKPaint Tinting = new() { BlendMode = SKBlendMode.Src };
    private static readonly SKPaint Clearing = new() { BlendMode = SKBlendMode.Clear };
    private static readonly SKPaint Fading = new();

    /// <summary>
    /// The tinted copy of a region of a picture, with the source rectangle moved onto it; null while the tint is new.
    /// </summary>
    public static Pixels? Of(Pixels pixels, ref SKRect source, SKColor tint, SKColorFilter filter)
    {
        // A pixel more on each side, so that the edges are sampled as they would be in the whole picture.
        var region = SKRectI.Ceiling(source, outwards: true);
        region.Inflate(1, 1);
        region.Intersect(pixels.Rect);
        if (region.IsEmpty)
        {
            return null;
        }

        var key = new Key(pixels.Handle, region, tint, Unfaded);
        var answer = Copies.Ask(key, out var copy);
        if (answer == FrameCopies<Key, Tinted>.Answer.NotYet)
        {
            return null;
        }

        if (answer == FrameCopies<Key, Tinted>.Answer.Make)
        {
            copy = Copy(pixels, region, filter);
            Copies.Keep(key, copy);
        }

        source.Offset(-region.Left, -region.Top);
        return copy.Image;
    }

    /// <summary>
    /// A part of a tinted copy with a fade multiplied in, as a picture of its own to be copied onto whole pixels unfaded: the
    /// part drawn faded goes through a shader at about three times the cost, and the copy drawn over the same pixels blends to
    /// the same bytes. A fade that changes in every frame, as the dimming of a card fades in, is copied when it is asked for a
    /// second time in a frame, into the cell of a fade that the frame has not drawn. Null while the fade is new, and for a
    /// part too large for a cell.
    /// </summary>
    public static Pixels? Faded(Pixels pixels, SKRectI shown, SKColor tint, Pixels tinted, SKRectI part, byte fade)
    {
        var key = new Key(pixels.Handle, shown, tint, fade);
        var answer = Copies.Ask(key, out var copy, soon: true);
        if (answer == FrameCopies<Key, Tinted>.Answer.NotYet)
        {
            return null;
        }

        if (answer == FrameCopies<Key, Tinted>.Answer.Make)
        {
            var size = part.Size;
            var cell = Copies.TryTakeOldest(1, static (copy, size) => copy.Fades && copy.Cell?.Place.Size == size, size, out var old)
                ? old.Cell : FreeCell(size.Width, size.Height);
            if (cell is not { } free)
            {
                return null;
            }

            var (from, to) = ((SKRect)part, (SKRect)free.Place);
            Fading.Color = SKColors.White.WithAlpha(fade);
            SkiaHandles.DrawImage(free.Page.Canvas, tinted, from, to, SKSamplingOptions.Default, Clearing);
            SkiaHandles.DrawImage(free.Page.Canvas, tinted, from, to, Painter.Smooth, Fading);
            copy = new Tinted(free.Image, free, null, Fades: true);
            Copies.Keep(key, copy);
        }

        return copy.Image;
    }

    /// <summary>Drops the copies that have not been drawn for a while.</summary>
    public static void DropUnused() => Copies.DropUnused();

    /// <summary>Drops the copies of a picture that is let go.</summary>
    public static void Forget(Pixels pixels) => Copies.DropWhere(static (key, pixels) => key.Pixels == pixels, pixels.Handle);

    private static Tinted Copy(Pixels pixels, SKRectI region, SKColorFilter filter)
    {
        var (width, height) = (region.Width, region.Height);
        Tinting.ColorFilter = filter;
        try
        {
            if (FreeCell(Up(width + 1), Up(height + 1)) is { } cell)
            {
                // The copy fills the cell's top left corner. Its image begins there, so it is sampled to its left and top edges
                // as a picture of its own would be; a pixel more to its right and below repeats its edge, as such a picture's
                // edge is repeated when sampled.
                var (canvas, x, y) = (cell.Page.Canvas, cell.Place.Left, cell.Place.Top);
                var (right, bottom) = (region.Right - 1, region.Bottom - 1);
                Draw(canvas, pixels, region, SKRectI.Create(x, y, width, height));
                Draw(canvas, pixels, new SKRectI(right, region.Top, right + 1, region.Bottom), SKRectI.Create(x + width, y, 1, height));
                Draw(canvas, pixels, new SKRectI(region.Left, bottom, region.Right, bottom + 1), SKRectI.Create(x, y + height, width, 1));
                Draw(canvas, pixels, new SKRectI(right, bottom, right + 1, bottom + 1), SKRectI.Create(x + width, y + height, 1, 1));
                return new Tinted(cell.Image, cell, null);
            }

            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            Draw(surface.Canvas.Handle, pixels, region, SKRectI.Create(width, height));
            var own = surface.Snapshot();
            return new Tinted(Pixels.Of(own), null, own);
        }
        finally
        {
            Tinting.ColorFilter = null;
        }
    }

    private static void Draw(IntPtr canvas, Pixels pixels, SKRectI from, SKRectI to) =>
        SkiaHandles.DrawImage(canvas, pixels, from, to, SKSamplingOptions.Default, Tinting);

    /// <summary>A free cell for a copy so large, on a page made when there is none; null for a copy too large.</summary>
    private static Cell? FreeCell(int width, int height)
    {
        if (width > LargestCell || height > LargestCell)
        {
            return null;
        }

        foreach (var page in Pages)
        {
            if (page.TakeFree(width, height) is { } free)
            {
                return free;
            }
        }

        // Then the copy drawn longest ago gives up its cell, rather than a new one being made with its image: the copies of a
        // round just ended are still held as the next is dealt. The cell must be of the same size, as a copy's sampling depends
        // on the size of the image it lies in.
        if (Copies.TryTakeOldest(ReclaimedAfter, static (copy, size) => copy.Cell?.Place.Size == size, new SKSizeI(width, height),
                out var old) && old.Cell is { } taken)
        {
            PictureParts.Forget(taken.Image);
            return taken;
        }

        foreach (var page in Pages)
        {
            if (page.Carve(width, height) is { } cell)
            {
                return cell;
            }
        }

        return null;
    }

    private static Page[] NewPages()
    {
        var pages = new Page[MostPages];
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i] = new Page();
        }

        return pages;
    }

    private static void Free(Tinted copy)
    {
        if (copy.Cell is { } cell)
        {
            cell.Page.Free.Add(cell);
        }
        else
        {
            copy.Own?.Dispose();
        }
    }

    private static int Up(int size) => (size + Grain - 1) / Grain * Grain;

    /// <summary>
    /// A part of a page that holds one copy, with an image of the cell over the page's own pixels, made once: a cell given back
    /// serves the next copy that rounds up to its size.
    /// </summary>
    private readonly record struct Cell(Page Page, SKRectI Place, Pixels Image)
    {
        public Cell(Page page, SKRectI place)
            : this(page, place, new Pixels(
                SkiaHandles.ImageOver(page.Address(place.Left, place.Top), place.Width, place.Height, PageSide * 4), place.Width, place.Height))
        {
        }
    }

    /// <summary>A page of copies: rows of cells, each row as high as its cells, filled from the left.</summary>
    private sealed class Page
    {
        private IntPtr _pixels;

        // Room for the most rows that a page can hold, the lowest as high as the grain.
        private readonly List<(int Top, int Height, int Filled)> _rows = new(PageSide / Grain);
        private int _bottom;

        /// <summary>The canvas that draws on the page's pixels; zero until a cell is first carved.</summary>
        public IntPtr Canvas { get; private set; }

        /// <summary>The cells given back, to be used again for copies of their size.</summary>
        public List<Cell> Free { get; } = new(64);

        public IntPtr Address(int x, int y) => _pixels + (y * PageSide + x) * 4;

        /// <summary>A cell of that size given back, if there is one.</summary>
        public Cell? TakeFree(int width, int height)
        {
            for (var i = 0; i < Free.Count; i++)
            {
                if (Free[i].Place.Width == width && Free[i].Place.Height == height)
                {
                    var cell = Free[i];
                    (Free[i], Free[^1]) = (Free[^1], Free[i]);
                    Free.RemoveAt(Free.Count - 1);
                    return cell;
                }
            }

            return null;
        }

        /// <summary>A new cell, where the page has room for one.</summary>
        public Cell? Carve(int width, int height)
        {
            if (_pixels == IntPtr.Zero)
            {
                (_pixels, Canvas) = SkiaHandles.NewPage(PageSide, PageSide);
            }

            var rowHeight = height;
            for (var i = 0; i < _rows.Count; i++)
            {
                var (top, high, filled) = _rows[i];
                if (high == rowHeight && filled + width <= PageSide)
                {
                    _rows[i] = (top, high, filled + width);
                    return new Cell(this, SKRectI.Create(filled, top, width, height));
                }
            }

            if (_bottom + rowHeight > PageSide)
            {
                return null;
            }

            _rows.Add((_bottom, rowHeight, width));
            _bottom += rowHeight;
            return new Cell(this, SKRectI.Create(0, _bottom - rowHeight, width, height));
        }
    }

    /// <summary>A copy, in a cell or else in a picture of its own, and whether its fade is multiplied in.</summary>
    private readonly record struct Tinted(Pixels Image, Cell? Cell, SKImage? Own, bool Fades = false);

    /// <summary>A tinted copy is keyed by the region copied, and a faded one by the part that it shows, with its fade.</summary>
    private readonly record struct Key(IntPtr Pixels, SKRectI Region, SKColor Tint, byte Fade);
}
