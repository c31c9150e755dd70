using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>One line of text that the player edits. What is typed is never read as markup.</summary>
public sealed partial class TextField : Control, IKeyboardTarget
{
    private string _text = "";
    private string _composition = "";

    // The selection runs between the two; without one they are equal.
    private int _caret;
    private int _selectionOrigin;

    /// <summary>Raised with the new text after every change, by the player or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised with the text when the field loses the focus, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    /// <summary>What is set here is cut to the <see cref="Limit"/>, but does not pass the <see cref="Validator"/>.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var text = Cut(value, Room(kept: 0));
            if (text != _text)
            {
                Change(text, IsFocused ? Math.Min(_caret, text.Length) : text.Length);
            }
        }
    }

    /// <summary>The greatest length in 16-bit units; 0 for none.</summary>
    public int Limit { get; set; }

    /// <summary>Sees each unit that is typed or pasted, and returns it, another in its place, or '\0' to drop it.</summary>
    public Func<char, char>? Validator { get; set; }

    public bool IsFocused => Keyboard.Focus == this;

    public string Selection => _text[SelectionStart..SelectionEnd];

    private int SelectionStart => Math.Min(_caret, _selectionOrigin);

    private int SelectionEnd => Math.Max(_caret, _selectionOrigin);

    /// <summary>Takes the keyboard, with all of the text selected.</summary>
    public void Focus()
    {
        Keyboard.Focus = this;
        SelectAll();
    }

    void IKeyboardTarget.OnFocus(bool focused)
    {
        _composition = "";
        if (IsDestroyed)
        {
            return;
        }

        Show();
        Restyle();
        if (!focused)
        {
            EditEnded?.Invoke(_text);
        }
    }

    void IKeyboardTarget.OnText(string text)
    {
        _composition = "";
        Insert(text);
        Show();
    }

    void IKeyboardTarget.OnComposition(string text)
    {
        if (text.Length > 0)
        {
            Replace(SelectionStart, SelectionEnd, "");
        }

        _composition = text;
        Show();
    }

    void IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        // While an input method is at work, the keys are its own.
        if (_composition.Length > 0)
        {
            return;
        }

        if (modifiers.HasFlag(KeyModifiers.Shortcut) && key is Key.A or Key.C or Key.X or Key.V)
        {
            RunShortcut(key);
        }
        else
        {
            RunKey(key, extend: modifiers.HasFlag(KeyModifiers.Shift));
        }
    }

    /// <summary>The start of a text that fits a length, without half a character at its end.</summary>
    private static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    private int Room(int kept) => Limit > 0 ? Math.Max(0, Limit - kept) : int.MaxValue;

    /// <summary>Where the caret can stand: never inside a surrogate pair, nor between a letter and its accent.</summary>
    private int[] Stops() => [.. StringInfo.ParseCombiningCharacters(_text), _text.Length];

    private void RunKey(Key key, bool extend)
    {
        var before = Stops().LastOrDefault(stop => stop < _caret);
        var after = Stops().FirstOrDefault(stop => stop > _caret, _caret);
        var selected = _caret != _selectionOrigin;
        switch (key)
        {
            case Key.Left:
                MoveCaret(selected && !extend ? SelectionStart : before, extend);
                break;
            case Key.Right:
                MoveCaret(selected && !extend ? SelectionEnd : after, extend);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length, extend);
                break;
            case Key.Backspace:
                Replace(selected ? SelectionStart : before, SelectionEnd, "");
                break;
            case Key.Delete:
                Replace(SelectionStart, selected ? SelectionEnd : after, "");
                break;
            case Key.Enter:
                Keyboard.Focus = null;
                Submitted?.Invoke(_text);
                break;
            case Key.Escape:
                Keyboard.Focus = null;
                break;
        }
    }

    private void RunShortcut(Key key)
    {
        if (key == Key.A)
        {
            SelectAll();
        }
        else if (key == Key.V)
        {
            Insert(App.Clipboard);
        }
        else if (Selection.Length > 0)
        {
            App.Clipboard = Selection;
            if (key == Key.X)
            {
                Replace(SelectionStart, SelectionEnd, "");
            }
        }
    }

    private void SelectAll()
    {
        _selectionOrigin = 0;
        MoveCaret(_text.Length, extend: true);
    }

    private void MoveCaret(int index, bool extend)
    {
        (_caret, _selectionOrigin) = (index, extend ? _selectionOrigin : index);
        Show();
    }

    private void Insert(string typed)
    {
        var accepted = new StringBuilder();
        foreach (var unit in typed)
        {
            if (!char.IsControl(unit) && (Validator?.Invoke(unit) ?? unit) is not '\0' and var valid)
            {
                accepted.Append(valid);
            }
        }

        if (Cut(accepted.ToString(), Room(kept: _text.Length - Selection.Length)) is { Length: > 0 } text)
        {
            Replace(SelectionStart, SelectionEnd, text);
        }
    }

    private void Replace(int start, int end, string text) => Change(_text[..start] + text + _text[end..], start + text.Length);

    private void Change(string text, int caret)
    {
        var changed = text != _text;
        _text = text;
        MoveCaret(caret, extend: false);
        if (changed)
        {
            Changed?.Invoke(text);
        }
    }
}
