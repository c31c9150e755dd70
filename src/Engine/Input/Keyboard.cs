namespace Engine;

public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    A,
    C,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or Command where that is the custom.</summary>
    Shortcut = 2,
}

/// <summary>A control that takes typing while it has the <see cref="Keyboard.Focus"/>.</summary>
public interface IKeyboardTarget : IElement
{
    void OnFocus(bool focused);

    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    /// <summary>The text that an input method is still putting together; empty when it is done.</summary>
    void OnComposition(string text);
}

/// <summary>Takes the host's keys and text. They go to the focused control; without one, the game can ask for the keys.</summary>
public static class Keyboard
{
    private static readonly List<Key> Pressed = [];

    public static IKeyboardTarget? Focus
    {
        get;
        set
        {
            if (field != value)
            {
                var previous = field;
                field = value;
                EngineLog.Guard(() => previous?.OnFocus(false));
                EngineLog.Guard(() => value?.OnFocus(true));
            }
        }
    }

    /// <summary>Whether a key went down since the last frame while no control had the focus.</summary>
    public static bool WasPressed(Key key) => Pressed.Contains(key);

    /// <summary>For the host: a key went down.</summary>
    public static void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        if (Focus is { } target)
        {
            EngineLog.Guard(() => target.OnKey(key, modifiers));
        }
        else
        {
            Pressed.Add(key);
        }
    }

    /// <summary>For the host: finished text was typed.</summary>
    public static void Type(string text) => EngineLog.Guard(() => Focus?.OnText(text));

    /// <summary>For the host: an input method's unfinished text has changed.</summary>
    public static void Compose(string text) => EngineLog.Guard(() => Focus?.OnComposition(text));

    internal static void PressedOn(Node? hit)
    {
        if (Focus is { } target && hit?.IsWithin(target.Node) != true)
        {
            Focus = null;
        }
    }

    internal static void EndFrame()
    {
        Pressed.Clear();
        if (Focus is { Node.IsLive: false })
        {
            Focus = null;
        }
    }
}
