/*
 * Translates SDL events into calls on the engine's Pointer and Keyboard, and keeps SDL's text
 * input in step with the engine's focus. Handle takes one event at a time and ignores those it has
 * no case for. FollowFocus works the other way: it reads the focus and tells SDL where typing
 * happens, remembering the last area so that repeated calls cost little. Positions pass through
 * the window's conversions in both directions.
 */
using Engine;
using Engine.UI;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Turns the mouse and the keyboard into the engine's pointer, keys and text.</summary>
internal sealed unsafe class WindowInput(GameWindow window)
{
    /// <summary>
    /// The area last reported to SDL, in the engine's coordinates; null while nothing has the
    /// focus.
    /// </summary>
    private Rect? _typingArea;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveTo(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The event carries its own position, so the pointer is moved there before the
                // press, which then lands where the button went down.
                MoveTo(e.button.x, e.button.y);
                Pointer.Press();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                MoveTo(e.button.x, e.button.y);
                Pointer.Release();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                MoveTo(e.wheel.mouse_x, e.wheel.mouse_y);
                // A wheel that only moves sideways still scrolls: with y = 0 and x = 1 the pointer
                // gets -1.
                Pointer.Wheel(e.wheel.y != 0 ? e.wheel.y : -e.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Pointer.Leave();
                break;

            // Only typing repeats: a held Escape must not close one dialog after another.
            case SDL_EventType.SDL_EVENT_KEY_DOWN
                when KeyOf(e.key.key) is { } key && (!e.key.repeat || Keyboard.Focus is not null):
                Keyboard.Press(key, ModifiersOf(e.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Keyboard.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Switches text input on while a control has the focus, and tells an input method where that is.</summary>
    public void FollowFocus()
    {
        // For a text field the caret counts, not the whole field, so a moving caret changes the
        // area and is reported again.
        var area = Keyboard.Focus is TextField field ? field.CaretRect : Keyboard.Focus?.Node.ScreenRect();
        if (area == _typingArea)
        {
            return;
        }

        _typingArea = area;
        if (area is not { } rect)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        // The engine counts y upwards and SDL downwards, so the box's top edge is measured from
        // the top: with a screen height of 1000 and a rectangle reaching up to 140, it lies at
        // 860.
        var corner = window.FromScreen(new Vector2(rect.X, Screen.Height - rect.Max.Y));
        // Sizes go from pixels to window units: 200 pixels at a density of 2 become 100.
        var size = rect.Size / window.PixelDensity;
        var box = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &box, 0);
        // When only the area has moved, input is already active and is not started again.
        if (!SDL_TextInputActive(window.Handle))
        {
            SDL_StartTextInput(window.Handle);
        }
    }

    private void MoveTo(float x, float y)
    {
        var point = window.ToScreen(new Vector2(x, y));
        Pointer.MoveTo(point.X, point.Y);
    }

    /// <summary>
    /// Keys outside this list give null and are dropped by Handle; typed characters arrive as text
    /// events instead.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // Command on a Mac, Control elsewhere. Each mask covers the left and the right key, so
        // either one is enough.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & shortcut) != 0 ? KeyModifiers.Shortcut : KeyModifiers.None);
    }
}
