/*
 * Lays out the field's text, caret and highlight inside a masked window, and turns presses and
 * drags into caret positions. Show redraws all of it from the text, caret and composition, so a
 * change to any of these must be followed by a call to it. Pointer positions go through IndexAt to
 * MoveCaret, which ends in Show. Between those calls LateUpdate only blinks the caret and gives up
 * a focus the field may no longer hold.
 */
namespace Engine.UI;

// The text slides behind a window, to keep the caret in sight.
public sealed partial class TextField : IDragHandler
{
    private const float CaretWidth = 3;
    private const float BlinkSeconds = 0.55f;

    private readonly Node _window;
    private readonly Label? _placeholder;
    private readonly Box _caretBar = new(Color.Black) { TakesHits = false };
    private readonly Box _highlight = new(new Color(0.23f, 0.49f, 0.87f, 0.3f), radius: 4) { TakesHits = false };
    /// <summary>
    /// Units by which the text is shifted left. IndexAt adds it and Cover subtracts it, to convert
    /// between text and window.
    /// </summary>
    private float _slide;
    private float _blinkStart;

    /// <param name="label">Shows the text, and gives the caret its colour and height.</param>
    /// <param name="placeholder">Shows while the text is empty.</param>
    /// <param name="padding">Between the node's edges and the text.</param>
    public TextField(Label label, Label? placeholder = null, Insets padding = default)
    {
        (Label, _placeholder) = (label, placeholder);
        (label.Markup, label.Wrap, label.MinFontSize, label.Alignment) = (false, false, 0, Anchor.Left);
        placeholder?.Alignment = Anchor.Left;
        _window = new Node("Window").Stretched(padding).Having(new Mask()).With(
            _highlight.Named("Selection").At(Anchor.Left),
            placeholder?.Named("Placeholder").Stretched(new Insets(CaretWidth, 0)),
            label.Named("Text").At(Anchor.Left),
            _caretBar.Named("Caret").At(Anchor.Left));
        Show();
    }

    public Label Label { get; }

    /// <summary>Where the caret is on screen, for the host to put an input method's choices beside it.</summary>
    public Rect CaretRect => _caretBar.Node.ScreenRect();

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (AcceptsInput)
        {
            // Focus comes first, because Show puts the slide of an unfocused field back to 0.
            Keyboard.Focus = this;
            MoveCaret(IndexAt(pointer.Position), extend: false);
        }
    }

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsFocused)
        {
            // The selection origin stays where the press put it, so the range can grow either way.
            MoveCaret(IndexAt(pointer.Position), extend: true);
        }
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _window.SetParent(Node);
        Show();
    }

    protected override void OnRectChanged() => Show();

    protected override void LateUpdate()
    {
        if (IsFocused && !AcceptsInput)
        {
            Keyboard.Focus = null;
        }

        // Even periods since the last Show are lit: 0.6 s gives 1, dark, and 1.2 s gives 2, lit.
        var lit = (int)((Clock.RealTime - _blinkStart) / BlinkSeconds) % 2 == 0;
        _caretBar.Enabled = lit && IsFocused && _caret == _selectionOrigin;
    }

    private int IndexAt(Vector2 point)
    {
        var x = _window.ScreenToLocal(point).X - _window.Rect.X + _slide;
        return Stops().MinBy(stop => Math.Abs(Label.OffsetOf(stop) - x));
    }

    private void Show()
    {
        Label.Text = _text.Insert(_caret, _composition);
        _placeholder?.Node.Active = Label.Text.Length == 0;
        _blinkStart = Clock.RealTime;

        var (caret, room) = (Label.OffsetOf(_caret + _composition.Length), _window.Width - CaretWidth);
        var overflow = Math.Max(0, Label.OffsetOf(Label.Text.Length) - room);
        // The slide changes only as far as the caret needs. With room 200 and text 500 long, a
        // caret at 350 moves it from 0 to 150, and a caret back at 100 lowers it to 100. The
        // overflow limit closes the gap when text gets shorter.
        _slide = IsFocused ? Math.Clamp(Math.Min(caret, Math.Max(_slide, caret - room)), 0, overflow) : 0;
        Label.Node.AnchoredPosition = new Vector2(-_slide, 0);
        _caretBar.Color = Label.Color;
        Cover(_caretBar, caret, caret + CaretWidth);

        // Text that an input method has yet to finish is marked like a selection.
        _highlight.Enabled = IsFocused;
        // OnComposition removes the selection first, so with the caret at 3 and 2 units composed
        // this covers 3 to 5.
        Cover(_highlight, Label.OffsetOf(SelectionStart), Label.OffsetOf(SelectionEnd + _composition.Length));
    }

    private void Cover(Box box, float from, float to)
    {
        box.Node.Size = new Vector2(to - from, Label.FontSize * TextBlock.LineHeight);
        box.Node.AnchoredPosition = new Vector2(from - _slide, 0);
    }
}
