using System.Diagnostics;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// A frame drawn by the processor is recorded once and then played into the same pixels by several threads, each in bands of
/// rows of its own: one frame, one picture, as if drawn in one go, in a fraction of the time. There are a few bands for each
/// thread, taken in turn by whichever thread is free, so that a crowded band, or a thread that the system holds back, does
/// not keep the others waiting.
/// </summary>
internal sealed class Bands : IDisposable
{
    // Below this many cores the threads would only take turns.
    private const int LeastCores = 4;
    private const int MostThreads = 8;
    private const int BandsPerThread = 3;

    // Shares of a frame's time: a frame alone that costs all of it can no longer keep up, and frames in bands stay there until
    // they cost the second share, so that an animation near that cost does not take turns between slow frames alone and quick
    // ones in bands. Bands cost more of the processor in all, so a frame that one thread can draw in time is drawn alone.
    private const double EnterShare = 1;
    private const double StayShare = 0.75;

    // A frame that runs long once, as when pictures are made or the system holds the thread back, does not start bands, unless
    // they ended only a few frames before, as an animation near the limit goes in and out of them. Added up over the bands, a
    // frame costs more than alone, and more still on a busy machine, whose threads wait their turn inside a band: so now and
    // then one frame is drawn alone to weigh it again.
    private const int LongFramesToEnter = 2;
    private const int RecentFrames = 10;
    private const int WeighedAloneEvery = 240;

    // What the last frame drawn by the processor cost, on one thread or added up over the bands.
    private static double _lastCost;
    private static long _started;
    private static bool _banded;
    private static int _longInRow;
    private static int _bandedInRow;
    private static int _aloneInRow = RecentFrames + 1;

    private static Bands? _shared;

    /// <summary>How many frames have been drawn in bands.</summary>
    public static int FramesInBands { get; private set; }

    private readonly SKPictureRecorder _recorder = new();
    private readonly SKSurface[] _surfaces;
    private readonly SKCanvas[] _canvases;
    private readonly SKRectI[] _rows;
    private readonly Thread[] _workers;
    private readonly SemaphoreSlim[] _go;
    private readonly SemaphoreSlim _done = new(0);
    private readonly IntPtr _address;
    private readonly SKSizeI _size;
    private readonly SKRect _whole;
    private IntPtr _picture;
    private int _next;
    private int _unfinished;
    private long _drawing;
    private Exception? _failure;
    private volatile bool _disposed;

    private Bands(SKPixmap pixels, int count)
    {
        (_address, _size) = (pixels.GetPixels(), pixels.Info.Size);
        _whole = SKRect.Create(_size.Width, _size.Height);
        (_surfaces, _canvases) = (new SKSurface[count], new SKCanvas[count]);
        for (var i = 0; i < count; i++)
        {
            _surfaces[i] = SKSurface.Create(pixels);
            _canvases[i] = _surfaces[i].Canvas;
        }

        // Plain loops, as the first frame makes the bands: queries over numbers would be compiled then, not ahead.
        _rows = new SKRectI[count * BandsPerThread];
        for (var i = 0; i < _rows.Length; i++)
        {
            _rows[i] = new SKRectI(0, _size.Height * i / _rows.Length, _size.Width, _size.Height * (i + 1) / _rows.Length);
        }

        _go = new SemaphoreSlim[count - 1];
        _workers = new Thread[count - 1];
        for (var i = 0; i < _workers.Length; i++)
        {
            var thread = i + 1;
            _go[i] = new SemaphoreSlim(0);
            _workers[i] = new Thread(() => Work(thread))
            {
                IsBackground = true,
                Name = $"Drawing bands {thread}",
            };
        }

        Array.ForEach(_workers, worker => worker.Start());

        // A first frame, empty, played here: the first frame drawn in bands then makes nothing, though the library wraps the
        // recorder's canvas, and the runtime binds the library's functions, only as they are first used.
        Begin();
        PlayRecording(out _);
    }

    /// <summary>
    /// The bands for these pixels, or null where the machine has too few cores for them to pay or the last frame drawn was
    /// quick enough on one thread. They are made with the first frame drawn into the pixels, as a window opens or is resized,
    /// rather than in the middle of an animation that comes to need them.
    /// </summary>
    public static Bands? For(SKPixmap pixels)
    {
        var count = Math.Min(MostThreads, Environment.ProcessorCount / 2);
        if (count < LeastCores / 2 || Environment.ProcessorCount < LeastCores)
        {
            return null;
        }

        if (_shared is null || _shared._address != pixels.GetPixels() || _shared._size != pixels.Info.Size)
        {
            _shared?.Dispose();
            _shared = new Bands(pixels, count);
        }

        _started = Stopwatch.GetTimestamp();
        var frame = Renderer.BandsAfter.TotalMilliseconds;
        bool banded;
        if (_banded)
        {
            banded = _lastCost >= frame * StayShare && ++_bandedInRow % WeighedAloneEvery != 0;
            _aloneInRow = 0;
        }
        else
        {
            _longInRow = _lastCost >= frame * EnterShare ? _longInRow + 1 : 0;
            _aloneInRow = Math.Min(_aloneInRow + 1, RecentFrames + 1);
            banded = _longInRow >= LongFramesToEnter || (_longInRow > 0 && _aloneInRow <= RecentFrames);
        }

        if (!banded)
        {
            _banded = false;
            return null;
        }

        if (!_banded)
        {
            (_longInRow, _bandedInRow, _banded) = (0, 0, true);
        }

        FramesInBands++;
        return _shared;
    }

    /// <summary>Notes the end of a frame drawn without bands.</summary>
    public static void DrawnAlone() => _lastCost = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;

    /// <summary>The canvas to draw the frame on; nothing reaches the pixels until <see cref="Play"/>.</summary>
    public SKCanvas Begin() => _recorder.BeginRecording(_whole);

    /// <summary>Plays what was drawn since <see cref="Begin"/> into the pixels, and returns once every band is done.</summary>
    public void Play()
    {
        var drawing = PlayRecording(out var recorded);
        _lastCost = (recorded - _started + drawing) * 1000.0 / Stopwatch.Frequency;
    }

    public void Dispose()
    {
        _disposed = true;
        Array.ForEach(_go, go => go.Release());
        Array.ForEach(_workers, worker => worker.Join());
        Array.ForEach(_surfaces, surface => surface.Dispose());
        _recorder.Dispose();
        _done.Dispose();
    }

    /// <summary>
    /// Plays the recording into the pixels, band by band, and returns once every band is done: the bands' time, added up,
    /// and when the recording ended.
    /// </summary>
    private long PlayRecording(out long recorded)
    {
        _picture = SkiaHandles.EndRecording(_recorder);
        recorded = Stopwatch.GetTimestamp();
        try
        {
            (_failure, _drawing, _unfinished) = (null, 0, _rows.Length);
            Volatile.Write(ref _next, 0);
            foreach (var go in _go)
            {
                go.Release();
            }

            // Only the bands are waited for: a thread that the system wakes late finds them all taken, by this one if need be.
            PlayBands(0);
            _done.Wait();
            if (_failure is { } failure)
            {
                throw new InvalidOperationException("A band of the frame could not be drawn.", failure);
            }

            return Interlocked.Read(ref _drawing);
        }
        finally
        {
            SkiaHandles.Free(_picture);
            _picture = IntPtr.Zero;
        }
    }

    private void Work(int thread)
    {
        while (true)
        {
            _go[thread - 1].Wait();
            if (_disposed)
            {
                return;
            }

            PlayBands(thread);
        }
    }

    /// <summary>Plays the bands that no other thread has taken yet, one after another, on this thread's own surface.</summary>
    private void PlayBands(int thread)
    {
        var canvas = _canvases[thread];
        for (var band = Interlocked.Increment(ref _next) - 1; band < _rows.Length; band = Interlocked.Increment(ref _next) - 1)
        {
            var start = Stopwatch.GetTimestamp();
            try
            {
                SkiaHandles.Play(canvas, _picture, _rows[band]);
            }
            catch (Exception e)
            {
                _failure = e;
            }

            Interlocked.Add(ref _drawing, Stopwatch.GetTimestamp() - start);
            if (Interlocked.Decrement(ref _unfinished) == 0)
            {
                _done.Release();
            }
        }
    }
}
