/*
 * Measures the frame rate during a game and also drives the timers of both monitors. Update feeds
 * each frame's length to FPSInfo, and every half second SampleFps stores the current average. The
 * 60th sample sorts the list into buckets, sends the counts and leaves the list empty for the next
 * round. Update also calls SampleMemory when that is due.
 */
using System.Text.Json.Nodes;

namespace Game.Sdk;

// A histogram of the frame rate, sent after every 30 seconds of play.
public sealed partial class AppMonitor
{
    private const int FpsSamples = 60;
    private const float FpsInterval = 0.5f;

    /// <summary>
    /// The limits must rise and the last must be infinite: each pass removes what it counts, so a
    /// rate of 24 falls in f15_24, and the last pass empties the list.
    /// </summary>
    private static readonly (string Name, float UpTo)[] FpsBuckets =
        [("f0_15", 15), ("f15_24", 24), ("f24_30", 30), ("f30_45", 45), ("f45_60", 60), ("f60_", float.PositiveInfinity)];

    private readonly List<float> fpsList = new(FpsSamples);
    private readonly FPSInfo fpsInfo = new();
    private float timeFps;
    private bool enableFpsMonitor;

    /// <summary>Stays off while the analytics are off.</summary>
    public bool EnableFpsMonitor
    {
        set
        {
            // The analytics are asked only at this moment; a later change there counts from the
            // next assignment.
            enableFpsMonitor = value && SdkTA.GetIsEnabled();
            DebugLog($"EnableFpsMonitor={enableFpsMonitor}");
        }
    }

    /// <summary>
    /// Seconds to the nearer timer that is on: zero or less once it is due, infinite when both are
    /// off.
    /// </summary>
    protected override double DueIn => Math.Min(
        enableFpsMonitor ? timeFps - Clock.RealTime : double.PositiveInfinity,
        enableMemMonitor ? timeMem - Clock.RealTime : double.PositiveInfinity);

    protected override void Update()
    {
        if (!Clock.AfterRest)
        {
            fpsInfo.Update(Clock.RealDelta);
        }

        if (enableFpsMonitor && Clock.RealTime > timeFps)
        {
            // Counted from now and not from the missed time, so a long frame costs one sample and
            // is not followed by a burst.
            timeFps = Clock.RealTime + FpsInterval;
            SampleFps();
        }

        if (enableMemMonitor && Clock.RealTime > timeMem)
        {
            timeMem = Clock.RealTime + MemoryInterval;
            SampleMemory();
        }
    }

    private void SampleFps()
    {
        fpsList.Add(fpsInfo.fps);
        if (fpsList.Count < FpsSamples)
        {
            return;
        }

        var counts = new JsonObject();
        foreach (var (name, upTo) in FpsBuckets)
        {
            counts[name] = fpsList.RemoveAll(fps => fps <= upTo);
        }

        Track("monitor_fps", new() { ["framestats"] = counts });
    }

    /// <summary>The frame rate, averaged over spans of 0.7 seconds.</summary>
    private sealed class FPSInfo
    {
        private const float Span = 0.7f;

        private int _frames;
        private float _seconds;

        public float fps { get; private set; } = 60;

        public void Update(float seconds)
        {
            _frames++;
            _seconds += seconds;
            if (_seconds >= Span)
            {
                // For example, 35 frames in 0.7 seconds give 50. Until the first span is full, the
                // starting value of 60 is reported.
                fps = _frames / _seconds;
                (_frames, _seconds) = (0, 0);
            }
        }
    }
}
