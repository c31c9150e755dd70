using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// A node that changes in frame after frame where it lies, such as a frame that pulses around cards or a button that swells
/// and sways to beckon, has all that lies below it there drawn again with it each time. While nothing else there changes,
/// that is kept as one picture: a frame copies it, and draws the node and what is drawn after it over it, which is the frame
/// drawn as usual, pixel for pixel. Two such nodes, such as the frame of a hint and a button that beckons beside it, are
/// each kept so. A plain box that only fades there, as the frame of a hint pulses, comes back to the same few colours again
/// and again: the part as it came out, with the box in each of them and all drawn after it, is kept too, and copied again in
/// place of the picture, the box and the rest. What comes after it there is as still as what lies below: anything that
/// changes there gives up the picture.
/// </summary>
internal sealed class KeptBelow
{
    // The nodes that changed in place in the last frame: one that changes so again is kept below.
    private static readonly List<Node> StillBefore = new(64);

    // How far, in pixels, the middle of a node that changes in place may stray from one frame to the next, and the room added
    // on each side as the place kept below it grows.
    private const float Drift = 0.5f;
    private const float Room = 0.08f;
    private const int Margin = 2;

    // How many looks of a box that fades are kept, and in how many bytes at most: the pulse of a hint has some 170.
    private const int Looks = 256;
    private const int LookBytes = 16 << 20;

    private static readonly KeptBelow[] Kept = [new(), new()];

    // The nodes found to change in place again, in the frame being begun, with where they were.
    private static readonly (Node Node, SKRect Was)[] Found = new (Node, SKRect)[2];

    private static readonly SKPictureRecorder Recorder = NewRecorder();

    // The one whose walk draws around its node, and whether that walk has got to it.
    private static KeptBelow? _walked;
    private static bool _passed;

    private Node? _node;
    private SKRect _place;
    private SKRectI _pixels;

    // The picture is held in pixels the size of the screen, drawn from as they are, and made again only as the screen grows.
    // They are held by the library's handles and drawn into through a recording, so that neither keeping below nor making
    // them, as a node first pulses in the middle of an animation, makes garbage.
    private IntPtr _address;
    private IntPtr _surface;
    private IntPtr _canvas;
    private IntPtr _image;
    private SKSizeI _size;
    private bool _kept;
    private bool _refused;
    private int _rect = -1;

    // While the node may yet be drawn from a look kept before, the picture's copy into the target's pixels waits for it.
    private bool _owed;
    private SKPixmap? _target;
    private SKRectI _part;

    // The pixels of the part as each look of the box left them, in slots of one buffer held by its address; the look that the
    // box is drawn in now, if the part is to be kept once drawn; and whether the part came from a look kept before.
    private Dictionary<(Look Look, SKRectI Clip), int>? _looks;
    private IntPtr _looksAddress;
    private int _looksBytes;
    private SKRectI _looksPart;
    private (Look Look, SKRectI Clip)? _drawing;
    private bool _served;

    /// <summary>What a box that only fades draws with: where it lies on the target, its corners, and the colours it fades to.</summary>
    internal readonly record struct Look(SKRect Bounds, SKMatrix Matrix, float Radius, SKColor Fill, SKColor Border, float Width);

    /// <summary>Whether every rectangle that the frame redraws is drawn over a picture at hand, so that the frame makes none.</summary>
    public static bool ServesAll
    {
        get
        {
            var served = 0;
            foreach (var kept in Kept)
            {
                served += kept._rect >= 0 && kept._kept ? 1 : 0;
            }

            return served > 0 && served == Damage.Drawn.Count;
        }
    }

    /// <summary>How many times a picture has been made.</summary>
    internal static int Made { get; private set; }

    /// <summary>How many times a part has been copied from a look of its box kept before.</summary>
    internal static int Redrawn { get; private set; }

    /// <summary>Settles, once the frame's damage is measured, which of the rectangles that the frame redraws are drawn over a picture.</summary>
    /// <param name="partly">Whether only what changed is drawn.</param>
    /// <param name="layered">Whether the frame draws a square from kept layers: then this keeps nothing.</param>
    public static void Begin(SKRect screen, bool partly, bool layered)
    {
        var noted = Damage.Noted;

        // A node that swells or turns qualifies only while no other node changes its bounds: one that pulses where it is, such
        // as the frame of a hint, does not count.
        var moving = 0;
        foreach (var (node, was) in noted)
        {
            moving += node.IsLive && was != node.ScreenBounds ? 1 : 0;
        }

        var (alone, count) = (moving <= 1, 0);
        if (partly && !layered)
        {
            foreach (var (node, was) in noted)
            {
                if (count < Found.Length && node.IsLive && InPlace(was, node.ScreenBounds, alone) && StillBefore.Contains(node)
                    && !InCache(node))
                {
                    Found[count++] = (node, was);
                }
            }
        }

        StillBefore.Clear();
        foreach (var (node, was) in noted)
        {
            if (node.IsLive && InPlace(was, node.ScreenBounds, alone))
            {
                StillBefore.Add(node);
            }
        }

        // Each keeps its node while it is found again; the other takes what is left.
        var swap = count > 0 && (Kept[1]._node == Found[0].Node || (count == 2 && Kept[0]._node == Found[1].Node));
        for (var k = 0; k < Kept.Length; k++)
        {
            var at = swap ? Kept.Length - 1 - k : k;
            Kept[k].Settle(at < count ? Found[at] : null, screen, partly && !layered);
        }

        // Two nodes in one rectangle: it is drawn over the picture of the first, which holds the other as it is now.
        if (Kept[1]._rect == Kept[0]._rect)
        {
            Kept[1]._rect = -1;
        }

        Array.Clear(Found);
    }

    /// <summary>Draws the rectangle over the picture, making it first if need be.</summary>
    /// <param name="pixels">The target's own pixels, into which the picture is copied row by row, if it draws straight into them.</param>
    /// <returns>False when the node cannot be served so: the caller draws the rectangle as usual.</returns>
    public static bool Draw(int rect, SKCanvas target, SKRect screen, SKPixmap? pixels)
    {
        foreach (var kept in Kept)
        {
            if (kept._rect == rect && rect >= 0)
            {
                return kept.DrawOver(target, screen, pixels);
            }
        }

        return false;
    }

    /// <summary>
    /// Follows the walk that draws what lies below the node: whether it leaves out a node, the one kept below or one after it.
    /// </summary>
    public static bool Leaves(Node node) => _passed |= node == _walked!._node;

    /// <summary>
    /// Follows the walk that draws the node and what comes after it: whether it draws a node's own graphic. Of what comes
    /// before, which the picture holds, it only goes through the nodes that hold the one kept below; once the part has come
    /// from a look of it kept before, which holds what comes after, it goes through nothing more.
    /// </summary>
    public static bool Takes(Node node, out bool holds)
    {
        var kept = _walked!._node!;
        if (_walked._served)
        {
            holds = false;
            return false;
        }

        if (_passed)
        {
            _walked.Pay();
        }

        _passed |= node == kept;
        holds = !_passed && kept.IsWithin(node);
        return _passed;
    }

    /// <summary>Whether the box is the node kept below, drawn next over its picture, which it may draw as it did before.</summary>
    public static bool Owes(Box box) => _walked is { _owed: true } walked && walked._node == box.Node;

    /// <summary>
    /// Draws the box that <see cref="Owes"/> so, and all that comes after it in the part, from the part as it came out in the
    /// same look, if that is kept; otherwise copies the picture, for the box and the rest to be drawn over it as usual, and
    /// keeps the part once they are.
    /// </summary>
    public static bool Redraws(SKCanvas canvas, in Look look)
    {
        var walked = _walked!;
        var clip = canvas.DeviceClipBounds;
        if (!canvas.IsClipRect || !walked._part.Contains(clip))
        {
            walked.Pay();
            return false;
        }

        if (walked._looks?.TryGetValue((look, clip), out var slot) == true)
        {
            (walked._owed, walked._served) = (false, true);
            walked.Copy(walked._looksAddress + slot, walked._target!.GetPixels(), keep: false);
            Redrawn++;
            return true;
        }

        walked.Pay();
        walked._drawing = walked.HasSlot() ? (look, clip) : null;
        return false;
    }

    /// <summary>Gives up the pictures and the pixels that held them.</summary>
    public static void Release()
    {
        foreach (var kept in Kept)
        {
            kept.Forget();
            kept.Free();
            kept._size = SKSizeI.Empty;
        }
    }

    /// <summary>Takes up the node found to change in place, or none, and what it covers, giving up a picture that no longer holds.</summary>
    private void Settle((Node Node, SKRect Was)? change, SKRect screen, bool drawn)
    {
        var reach = change is ({ } node, var was) ? SKRect.Union(was, node.ScreenBounds) : SKRect.Empty;
        reach.Intersect(screen);
        var found = reach.IsEmpty ? null : change?.Node;
        var place = found is null ? SKRect.Empty : PlaceFor(found, reach, screen);
        if (!drawn || Spoiled(Damage.Noted) || (found is not null && (found != _node || place != _place)))
        {
            Forget();
        }

        if (found is not null)
        {
            (_node, _place) = (found, place);
        }

        _rect = found is null || _refused ? -1 : IndexOf(reach, place);
    }

    private bool DrawOver(SKCanvas target, SKRect screen, SKPixmap? pixels)
    {
        if (!_kept && !Make(screen))
        {
            _refused = true;
            return false;
        }

        // The picture covers every pixel that the rectangle touches, whatever the clip of a frame of several rectangles.
        var part = SKRectI.Ceiling(Damage.Drawn[_rect], outwards: true);
        part.Intersect(_pixels);

        // The picture is opaque, so drawing it only replaces what was there: a copy of its rows does the same, and costs far
        // less. Below a plain box, the copy waits until the box is drawn, which may bring back all that it left before.
        if (pixels is not null && Fits(pixels, part))
        {
            (_target, _part, _owed) = (pixels, part, true);
            if (_node is not { Graphic: Box { IsPlain: true, Shade: null }, Mask: null, DrawCache: not { IsRunning: true }, Children: [] })
            {
                Pay();
            }
        }
        else
        {
            var saved = target.Save();
            Damage.ClipTo(target, -1);
            target.ClipRect(part);
            SkiaHandles.DrawImage(target, _image, SKPoint.Empty, paint: null);
            target.RestoreToCount(saved);
        }

        (_walked, _passed) = (this, false);
        Renderer.DrawAround(target, part, screen, below: false);
        Pay();
        if (_drawing is { } drawing)
        {
            var slot = _looks!.Count * SlotBytes;
            Copy(_looksAddress + slot, pixels!.GetPixels(), keep: true);
            _looks.Add(drawing, slot);
        }

        (_target, _drawing, _served) = (null, null, false);
        return true;
    }

    /// <summary>Whether the pixels are of the picture's order and hold the part where the picture does, to be copied into.</summary>
    private static bool Fits(SKPixmap pixels, SKRectI part) => pixels.ColorType == SKImageInfo.PlatformColorType
        && pixels.Width >= part.Right && pixels.Height >= part.Bottom && part.Left >= 0 && part.Top >= 0;

    /// <summary>Copies the part of the picture into the target's pixels, if that is still owed.</summary>
    private unsafe void Pay()
    {
        if (_owed)
        {
            _owed = false;
            var from = (uint*)_address;
            var to = (uint*)_target!.GetPixels();
            var (width, fromRow, toRow) = (_part.Width, _size.Width, _target.RowBytes / 4);
            for (var y = _part.Top; y < _part.Bottom; y++)
            {
                new ReadOnlySpan<uint>(from + (y * fromRow) + _part.Left, width).CopyTo(new Span<uint>(to + (y * toRow) + _part.Left, width));
            }
        }
    }

    /// <summary>Keeps the part of the target's pixels in a slot that holds its rows one after another, or brings it back.</summary>
    private unsafe void Copy(IntPtr slot, IntPtr pixels, bool keep)
    {
        var kept = (uint*)slot;
        var target = (uint*)pixels;
        var (width, toRow) = (_part.Width, _target!.RowBytes / 4);
        for (var y = 0; y < _part.Height; y++)
        {
            var row = new Span<uint>(kept + (y * width), width);
            var at = new Span<uint>(target + ((_part.Top + y) * toRow) + _part.Left, width);
            if (keep)
            {
                at.CopyTo(row);
            }
            else
            {
                row.CopyTo(at);
            }
        }
    }

    private int SlotBytes => _part.Width * _part.Height * 4;

    /// <summary>
    /// Whether there is a slot for one more look of the part; the looks of another part are given up, and the buffer is made
    /// once for as many as fit.
    /// </summary>
    private bool HasSlot()
    {
        if (_part != _looksPart)
        {
            _looks?.Clear();
            _looksPart = _part;
        }

        var count = _looks?.Count ?? 0;
        if (count >= Looks || (count + 1) * (long)SlotBytes > LookBytes)
        {
            return false;
        }

        if ((count + 1) * SlotBytes > _looksBytes)
        {
            if (count > 0)
            {
                return false;
            }

            FreeLooks();
            _looksBytes = (int)Math.Min(LookBytes, (long)SlotBytes * Looks);
            _looksAddress = Marshal.AllocHGlobal(_looksBytes);
        }

        _looks ??= new Dictionary<(Look, SKRectI), int>(Looks);
        return true;
    }

    private void FreeLooks()
    {
        if (_looksAddress != IntPtr.Zero)
        {
            Marshal.FreeHGlobal(_looksAddress);
        }

        (_looksAddress, _looksBytes) = (IntPtr.Zero, 0);
        _looks?.Clear();
    }

    /// <summary>
    /// Gives up the picture, and the looks kept over it with the memory that held them; it is made again when next needed, and
    /// tried again if it could not be made.
    /// </summary>
    private void Forget()
    {
        (_kept, _node, _place, _refused) = (false, null, SKRect.Empty, false);
        FreeLooks();
    }

    private void Free()
    {
        SkiaHandles.FreeImage(_image);
        SkiaHandles.FreeSurface(_surface);
        if (_address != IntPtr.Zero)
        {
            Marshal.FreeHGlobal(_address);
        }

        (_address, _surface, _canvas, _image) = (IntPtr.Zero, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
    }

    /// <summary>A recorder whose canvas the library has wrapped already, as it does in its first recording.</summary>
    private static SKPictureRecorder NewRecorder()
    {
        var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Empty);
        SkiaHandles.Free(SkiaHandles.EndRecording(recorder));
        return recorder;
    }

    private bool Make(SKRect screen)
    {
        _pixels = SKRectI.Ceiling(_place, outwards: true);
        _pixels.Intersect(SKRectI.Floor(screen));
        if (_size.Width < _pixels.Right || _size.Height < _pixels.Bottom)
        {
            // As large as the screen, so that it is made once, not again whenever a node lies further out.
            Free();
            var whole = SKRectI.Floor(screen);
            _size = new SKSizeI(Math.Max(whole.Right, _pixels.Right), Math.Max(whole.Bottom, _pixels.Bottom));
            _address = Marshal.AllocHGlobal(_size.Width * _size.Height * 4);
            (_surface, _canvas) = SkiaHandles.SurfaceOver(_address, _size.Width, _size.Height, SKAlphaType.Opaque);
            _image = _surface == IntPtr.Zero
                ? IntPtr.Zero
                : SkiaHandles.ImageOver(_address, _size.Width, _size.Height, _size.Width * 4, SKAlphaType.Opaque);
            if (_image == IntPtr.Zero)
            {
                Free();
                _size = SKSizeI.Empty;
                return false;
            }
        }

        // Drawn a little past its place: where a clip cuts through the edge of a shape, the library shades the pixels along
        // it a few levels apart from the shape drawn whole, and those would show once the node that pulsed has come to rest.
        var room = _pixels;
        room.Inflate(Margin, Margin);
        room.Intersect(SKRectI.Create(_size));
        Made++;
        (_walked, _passed) = (this, false);
        Renderer.DrawAround(Recorder.BeginRecording(SKRect.Create(_size.Width, _size.Height)), room, screen, below: true);
        var picture = SkiaHandles.EndRecording(Recorder);
        SkiaHandles.Play(_canvas, picture);
        SkiaHandles.Free(picture);

        // A node that the walk did not get to, under a hidden or faded one, would leave out what comes after it.
        _kept = _passed;
        return _kept;
    }

    /// <summary>Whether anything else that changed lies where the node does.</summary>
    private bool Spoiled(List<(Node Node, SKRect Was)> noted)
    {
        foreach (var (node, was) in noted)
        {
            if (_node is not null && !(node.IsLive && node.IsWithin(_node))
                && (was.IntersectsWith(_place) || (node.IsLive && node.ScreenBounds.IntersectsWith(_place))))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The rectangle that holds what the node covered and covers, if it lies inside the place.</summary>
    private static int IndexOf(SKRect reach, SKRect place)
    {
        var rects = Damage.Drawn;
        for (var i = 0; i < rects.Count; i++)
        {
            if (rects[i].Contains(reach) && place.Contains(rects[i]))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Whether a node changed where it lies: in the same place or, when no other node changed its bounds, swelling, shrinking
    /// or turning about the same middle, as a button that beckons does. Among other such changes, such as cards that turn over
    /// as they are dealt, the place would be spoiled and its picture made again in nearly every frame.
    /// </summary>
    private static bool InPlace(SKRect was, SKRect now, bool alone) =>
        was == now || (alone && !now.IsEmpty && MathF.Abs(was.MidX - now.MidX) <= Drift && MathF.Abs(was.MidY - now.MidY) <= Drift);

    /// <summary>
    /// Where the picture below the node is kept: what it covers, or, while it swells or turns beyond the place kept so far,
    /// that place grown with some room to spare, so that the picture is made again only a few times as it reaches out.
    /// </summary>
    private SKRect PlaceFor(Node node, SKRect reach, SKRect screen)
    {
        if (node != _node || _place.IsEmpty)
        {
            return reach;
        }

        if (_place.Contains(reach))
        {
            return _place;
        }

        var grown = SKRect.Union(_place, reach);
        grown.Inflate(grown.Width * Room, grown.Height * Room);
        grown.Intersect(screen);
        return grown;
    }

    /// <summary>Whether a node above draws all below it from a picture of its own, in which the node would be kept.</summary>
    private static bool InCache(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.DrawCache is { IsRunning: true })
            {
                return true;
            }
        }

        return false;
    }
}
