using System.Diagnostics;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// A frame drawn whole by the processor is recorded once and then played into the same pixels by several threads, each in a
/// band of rows of its own: one frame, one picture, as if drawn in one go, in a fraction of the time.
/// </summary>
internal sealed class Bands : IDisposable
{
    // Below this many cores the threads would only take turns.
    private const int LeastCores = 4;
    private const int MostBands = 8;

    // What the last frame drawn whole cost, on one thread or added up over the bands.
    private static double _lastCost;
    private static long _started;

    private static Bands? _shared;

    private readonly SKPictureRecorder _recorder = new();
    private readonly SKSurface[] _surfaces;
    private readonly SKRectI[] _rows;
    private readonly Thread[] _workers;
    private readonly SemaphoreSlim[] _go;
    private readonly ManualResetEventSlim _done = new();
    private readonly IntPtr _address;
    private readonly SKSizeI _size;
    private readonly SKRect _whole;
    private readonly long[] _spent;
    private IntPtr _picture;
    private int _left;
    private Exception? _failure;
    private volatile bool _disposed;

    private Bands(SKPixmap pixels, int count)
    {
        (_address, _size) = (pixels.GetPixels(), pixels.Info.Size);
        _whole = SKRect.Create(_size.Width, _size.Height);
        _surfaces = new SKSurface[count];
        _spent = new long[count];
        _rows = new SKRectI[count];
        for (var i = 0; i < count; i++)
        {
            _surfaces[i] = SKSurface.Create(pixels);
            _rows[i] = new SKRectI(0, _size.Height * i / count, _size.Width, _size.Height * (i + 1) / count);
        }

        _go = [.. Enumerable.Range(1, count - 1).Select(_ => new SemaphoreSlim(0))];
        _workers = [.. Enumerable.Range(1, count - 1).Select(band => new Thread(() => Work(band))
        {
            IsBackground = true,
            Name = $"Drawing band {band}",
        })];
        Array.ForEach(_workers, worker => worker.Start());
    }

    /// <summary>
    /// The bands for these pixels, or null where the machine has too few cores for them to pay or the last frame drawn whole
    /// took one thread less than a frame's time.
    /// </summary>
    public static Bands? For(SKPixmap pixels)
    {
        _started = Stopwatch.GetTimestamp();
        if (_lastCost < Renderer.BandsAfter.TotalMilliseconds)
        {
            return null;
        }

        var count = Math.Min(MostBands, Environment.ProcessorCount / 2);
        if (count < LeastCores / 2 || Environment.ProcessorCount < LeastCores)
        {
            return null;
        }

        if (_shared is null || _shared._address != pixels.GetPixels() || _shared._size != pixels.Info.Size)
        {
            _shared?.Dispose();
            _shared = new Bands(pixels, count);
        }

        return _shared;
    }

    /// <summary>Notes the end of a frame drawn whole without bands.</summary>
    public static void DrawnAlone() => _lastCost = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;

    /// <summary>The canvas to draw the frame on; nothing reaches the pixels until <see cref="Play"/>.</summary>
    public SKCanvas Begin() => _recorder.BeginRecording(_whole);

    /// <summary>Plays what was drawn since <see cref="Begin"/> into the pixels, and returns once every band is done.</summary>
    public void Play()
    {
        _picture = SkiaHandles.EndRecording(_recorder);
        var recorded = Stopwatch.GetTimestamp();
        try
        {
            (_left, _failure) = (_workers.Length, null);
            _done.Reset();
            Array.ForEach(_go, go => go.Release());
            PlayBand(0);
            _done.Wait();
            if (_failure is { } failure)
            {
                throw new InvalidOperationException("A band of the frame could not be drawn.", failure);
            }

            var spent = recorded - _started;
            foreach (var band in _spent)
            {
                spent += band;
            }

            _lastCost = spent * 1000.0 / Stopwatch.Frequency;
        }
        finally
        {
            SkiaHandles.Free(_picture);
            _picture = IntPtr.Zero;
        }
    }

    public void Dispose()
    {
        _disposed = true;
        Array.ForEach(_go, go => go.Release());
        Array.ForEach(_workers, worker => worker.Join());
        Array.ForEach(_surfaces, surface => surface.Dispose());
        _recorder.Dispose();
    }

    private void Work(int band)
    {
        while (true)
        {
            _go[band - 1].Wait();
            if (_disposed)
            {
                return;
            }

            try
            {
                PlayBand(band);
            }
            catch (Exception e)
            {
                _failure = e;
            }

            if (Interlocked.Decrement(ref _left) == 0)
            {
                _done.Set();
            }
        }
    }

    private void PlayBand(int band)
    {
        var start = Stopwatch.GetTimestamp();
        var canvas = _surfaces[band].Canvas;
        canvas.Save();
        canvas.ClipRect(_rows[band]);
        SkiaHandles.Play(canvas, _picture);
        canvas.Restore();
        _spent[band] = Stopwatch.GetTimestamp() - start;
    }
}
