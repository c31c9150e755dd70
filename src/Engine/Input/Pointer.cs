namespace Engine;

/// <summary>The mouse as a finger: takes the host's input and hands presses, clicks, drags, hovers and the wheel to nodes.</summary>
public static class Pointer
{
    /// <summary>How many pixels a press may wander and still be a plain click.</summary>
    private const float DragThreshold = 8;

    /// <summary>How soon a second press on the same spot is the other half of a double click.</summary>
    private const float DoubleClickSeconds = 0.4f;

    private static Vector2 _pressPosition;
    private static Vector2 _lastDragPosition;
    private static bool _dragging;
    private static bool _overWindow;

    // Fixed at the press, whatever appears above them afterwards.
    private static Node? _pressed;
    private static Node? _clicked;
    private static Node? _dragged;

    // The last click: a double click on a control that went away with the first must not reach what lay below it.
    private static Node? _lastClicked;
    private static Vector2 _lastClickPosition;
    private static float _lastClickTime;

    /// <summary>Pixels from the bottom left of the screen.</summary>
    public static Vector2 Position { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>Whether the button went down since the last frame.</summary>
    public static bool WasPressed { get; private set; }

    /// <summary>The control under the pointer.</summary>
    public static Node? Hovered { get; private set; }

    private static PointerEvent Current => new(Position, _pressPosition, Position - _lastDragPosition, _dragging);

    /// <summary>For the host: the pointer is at x, y pixels from the top left.</summary>
    public static void MoveTo(float x, float y)
    {
        Position = new Vector2(x, Screen.Height - y);
        _overWindow = true;
        if (IsDown && !_dragging && _dragged is not null && Vector2.Distance(Position, _pressPosition) >= DragThreshold)
        {
            BeginDrag();
        }

        if (_dragging && Position != _lastDragPosition)
        {
            Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDrag(pointer));
            _lastDragPosition = Position;
        }

        RefreshHover();
    }

    /// <summary>For the host: the button went down.</summary>
    public static void Press()
    {
        Cancel();
        IsDown = WasPressed = true;
        _pressPosition = _lastDragPosition = Position;
        var hit = EndsADoubleClickOnAGoneControl() ? null : HitTest.Topmost(Position);
        (_pressed, _clicked, _dragged) = (Receiver<IPressHandler>(hit), Receiver<IClickHandler>(hit), Receiver<IDragHandler>(hit));
        Keyboard.PressedOn(hit);
        Send<IPressHandler>(_pressed, static (handler, pointer) => handler.OnPress(pointer));
    }

    /// <summary>For the host: the button came up.</summary>
    public static void Release()
    {
        if (!IsDown)
        {
            return;
        }

        IsDown = false;
        EndPress();
        if (_clicked is not null && _clicked == Receiver<IClickHandler>(HitTest.Topmost(Position)))
        {
            (_lastClicked, _lastClickPosition, _lastClickTime) = (_clicked, Position, Clock.RealTime);
            Send<IClickHandler>(_clicked, static (handler, pointer) => handler.OnClick(pointer));
        }

        if (_dragging)
        {
            Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDragEnd(pointer));

            // Nothing is hovered during a drag; the next frame drawn finds what lies under the pointer again.
            HitTest.Changed();
        }

        (_clicked, _dragged, _dragging) = (null, null, false);
    }

    /// <summary>For the host: the wheel turned; positive steps are away from the player.</summary>
    public static void Wheel(float steps) =>
        Send<IWheelHandler>(Receiver<IWheelHandler>(HitTest.Topmost(Position)), (handler, _) => handler.OnWheel(steps));

    /// <summary>For the host: the pointer has left the window.</summary>
    public static void Leave()
    {
        _overWindow = false;
        RefreshHover();
    }

    /// <summary>Ends the press and any drag, without a click.</summary>
    public static void Cancel()
    {
        _clicked = null;
        Release();
    }

    /// <summary>The nearest node, from <paramref name="hit"/> upwards, that handles events of a kind.</summary>
    public static Node? Receiver<T>(Node? hit) where T : class
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T and Component { IsRunning: true })
                {
                    return node;
                }
            }
        }

        return null;
    }

    /// <summary>Hands the current event to a node's handlers of a kind. This is also how a handler passes an event on.</summary>
    public static void Send<T>(Node? node, Action<T, PointerEvent> deliver) where T : class
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component { IsRunning: true })
            {
                EngineLog.Guard((deliver, handler), static call => call.deliver(call.handler, Current));
            }
        }
    }

    /// <summary>
    /// What lies under a still pointer is found again before a frame is drawn, if anything that takes hits may have moved,
    /// come or gone since it was last found: a frame that only changes how things look, such as a fade, keeps the hover.
    /// </summary>
    internal static void EndFrame()
    {
        WasPressed = false;
        if (Screen.NeedsDraw && HitTest.TakeChanged())
        {
            RefreshHover();
        }
    }

    private static bool EndsADoubleClickOnAGoneControl()
    {
        var last = _lastClicked;
        _lastClicked = null;
        return last is { IsLive: false } && Clock.RealTime - _lastClickTime < DoubleClickSeconds
            && Vector2.Distance(Position, _lastClickPosition) < DragThreshold;
    }

    private static void BeginDrag()
    {
        _dragging = true;
        if (_clicked != _dragged)
        {
            _clicked = null;
        }

        if (_pressed != _dragged)
        {
            EndPress();
        }

        Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDragBegin(pointer));
    }

    private static void EndPress()
    {
        var pressed = _pressed;
        _pressed = null;
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnRelease(pointer));
    }

    private static void RefreshHover()
    {
        var hovered = _overWindow && !_dragging ? Receiver<IHoverHandler>(HitTest.Topmost(Position)) : null;
        if (hovered != Hovered)
        {
            Send<IHoverHandler>(Hovered, static (handler, _) => handler.OnHover(false));
            Hovered = hovered;
            Send<IHoverHandler>(hovered, static (handler, _) => handler.OnHover(true));
        }
    }
}
