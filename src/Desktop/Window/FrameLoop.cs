using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Takes the window's events, steps the stage, draws when something has changed, and otherwise sleeps.</summary>
internal sealed unsafe class FrameLoop : IDisposable
{
    private const double IdleFrameSeconds = 1 / 60.0;

    // What goes on from frame to frame without drawing is stepped half as often once nothing has been drawn for this long.
    private const double QuietAfterSeconds = 1;
    private const double QuietFrameSeconds = 2 / 60.0;

    // A still game sleeps no longer than this, under the longest frame that game time follows whole.
    private const double LongestRestSeconds = 0.25;
    private const double ResizeSettleSeconds = 0.25;

    // A minimised or hidden window draws nothing and wakes this seldom, for the reminders; any event wakes it at once.
    private const int PausedWaitMilliseconds = 1000;

    // A frame that waited for the display comes within this of its time; sleeping the rest could miss the next refresh.
    private const double RefreshSlack = 0.002;

    private readonly Host _host;
    private readonly GameWindow _window;
    private readonly SoundOutput _sound;
    private readonly WindowInput _input;
    private readonly PosixSignalRegistration[] _signals;
    private readonly Stopwatch _watch = new();
    private volatile bool _closing;
    private GCHandle _self;
    private bool _quit;
    private double _lastFrame;
    private double _resizingUntil;
    private double _lastDrawn;

    // The last wait was longer than a quiet frame, as nothing was due.
    private bool _rested;

    // The last wait for input ran out with none: it took the window's events as it began, and none have come since.
    private bool _waitedOut;

    public FrameLoop(Host host, GameWindow window, SoundOutput sound)
    {
        (_host, _window, _sound, _input) = (host, window, sound, new WindowInput(window));
        _signals = [CloseOn(PosixSignal.SIGTERM), CloseOn(PosixSignal.SIGINT), CloseOn(PosixSignal.SIGHUP)];
        _self = GCHandle.Alloc(this);
        SDL_AddEventWatch(&QuitAtOnce, GCHandle.ToIntPtr(_self));
        Stage.WakeHost = WakeFromAnotherThread;
    }

    private double Now => _watch.Elapsed.TotalSeconds;

    public void Run()
    {
        _watch.Start();
        try
        {
            while (!_closing && !App.QuitRequested)
            {
                if (!_waitedOut)
                {
                    TakeEvents();
                }

                // A close among the events has already quit and written: a rest of the paused game would only keep the
                // process alive for a second more.
                if (_closing)
                {
                    break;
                }

                if (Stage.IsPaused)
                {
                    Rest();
                }
                else
                {
                    RunFrame();
                }
            }
        }
        finally
        {
            Quit();
        }
    }

    public void Dispose()
    {
        Stage.WakeHost = null;
        SDL_RemoveEventWatch(&QuitAtOnce, GCHandle.ToIntPtr(_self));
        _self.Free();
        Array.ForEach(_signals, signal => signal.Dispose());
    }

    private void Quit()
    {
        if (!_quit)
        {
            _quit = true;
            _host.Quit();
        }
    }

    // At a logoff or a shutdown the system may end the process as soon as its message has been answered, before the loop
    // would see the event, so the game quits and writes inside it. SDL sees these while it takes the events, on this thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool QuitAtOnce(nint self, SDL_Event* e)
    {
        if (e->Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_TERMINATING && SDL_IsMainThread()
            && GCHandle.FromIntPtr(self).Target is FrameLoop loop)
        {
            loop._closing = true;
            EngineLog.Guard(loop.Quit);
        }

        return true;
    }

    // Ends a wait for events, so that the loop sees what came at once.
    private static void Wake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    // This thread posts in a step or before it, and the stage then tells that the post is due.
    private static void WakeFromAnotherThread()
    {
        if (!SDL_IsMainThread())
        {
            Wake();
        }
    }

    private PosixSignalRegistration CloseOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = _closing = true;
        Wake();
    });

    private void RunFrame()
    {
        var start = Now;
        var seconds = (float)(start - _lastFrame);
        _lastFrame = start;

        var size = Screen.Size;
        _window.FitScreen();
        _resizingUntil = size == Screen.Size ? _resizingUntil : start + ResizeSettleSeconds;
        Screen.IsBeingResized = start < _resizingUntil;
        _host.Step(seconds, _rested);
        _input.FollowFocus();
        _sound.Update(seconds);
        _window.ShowSaveTrouble(_host.CannotSave);

        var draws = Screen.NeedsDraw;
        if (draws)
        {
            _window.Draw();
            _lastDrawn = Now;
        }

        var least = 1.0 / App.TargetFrameRate ?? 0;
        var idle = draws ? 0 : Idle(start);
        _rested = idle > QuietFrameSeconds;
        var rest = start + Math.Max(least, draws ? _window.RefreshSeconds : idle) - Now;
        if (draws && rest > RefreshSlack)
        {
            SDL_DelayNS((ulong)(rest * 1e9));
        }

        // Input ends the wait, so that it is answered at once. A due timer is past its time when the wait ends.
        _waitedOut = !draws && rest > 0 && !SDL_WaitEventTimeout(null, Math.Max(1, (int)Math.Ceiling(rest * 1000)));
    }

    /// <summary>
    /// How long after a step that drew nothing the next comes: when the game is next due, or the window has settled after a
    /// resize; at the display's rhythm for a second after a drawn frame while something goes on from frame to frame.
    /// </summary>
    private double Idle(double start)
    {
        var due = Math.Min(Stage.NextDue(), Screen.IsBeingResized ? _resizingUntil - start : double.PositiveInfinity);
        return due > 0 ? Math.Min(due, LongestRestSeconds)
            : start - _lastDrawn > QuietAfterSeconds ? QuietFrameSeconds : IdleFrameSeconds;
    }

    private void Rest()
    {
        SDL_WaitEventTimeout(null, PausedWaitMilliseconds);
        App.Tick();
        _sound.Update(PausedWaitMilliseconds / 1000f);
    }

    private void TakeEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Handle(e);

            // The game gets a frame between a press and its release, however quick the click.
            if (e.Type is SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP)
            {
                break;
            }
        }
    }

    private void Handle(in SDL_Event e)
    {
        if (e.Type is >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST
            or >= SDL_EventType.SDL_EVENT_DISPLAY_FIRST and <= SDL_EventType.SDL_EVENT_DISPLAY_LAST)
        {
            _window.Remeasure();
        }

        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _closing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN when !Stage.IsPaused:
                _host.Pause();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_SHOWN when Stage.IsPaused:
                _host.Resume(Now - _lastFrame);
                _lastFrame = Now;
                Screen.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Stage.SetFocused(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Screen.Invalidate();
                break;
            default:
                _input.Handle(e);
                break;
        }
    }
}
