/*
 * Tests editing in a text field through keys, clipboard, input method and pointer. ShowField puts
 * a field on the Stage and taps it, because keys reach it only while it has the focus. Text is
 * what counts as entered, while Label shows what is seen, which can include an unfinished draft.
 */
namespace Game.Tests;

public class TextFieldTests
{
    [Fact]
    public void Keys_edit_whole_characters_and_the_selection() => Sandbox.Run(pilot =>
    {
        var field = ShowField(pilot);
        // The emoji takes two UTF-16 units, as does the e with its combining accent. Backspace
        // removes the accented letter whole, Left steps over the emoji and Delete removes it,
        // leaving "ab".
        pilot.Type("ab😀e\u0301");
        pilot.Key(Key.Backspace);
        pilot.Key(Key.Left);
        pilot.Key(Key.Delete);
        Assert.Equal("ab", field.Text);

        // Selects and cuts the "b". Backspace at the start then does nothing, and pasting there
        // gives "ba".
        pilot.Key(Key.Left, KeyModifiers.Shift);
        pilot.Key(Key.X, KeyModifiers.Shortcut);
        pilot.Key(Key.Home);
        pilot.Key(Key.Backspace);
        pilot.Key(Key.V, KeyModifiers.Shortcut);
        Assert.Equal("ba", field.Text);

        string? submitted = null;
        field.Submitted += text => submitted = text;
        pilot.Key(Key.A, KeyModifiers.Shortcut);
        pilot.Type("<b>");
        pilot.Key(Key.Enter);
        // Enter has ended the editing, so this text is ignored.
        pilot.Type("late");
        Assert.Equal(("<b>", "<b>"), (field.Text, submitted));
        // The label must show "<b>" as plain characters; read as a markup tag it would have no
        // width.
        Assert.True(field.Label.PreferredWidth > 0);
    });

    [Fact]
    public void Pasted_text_passes_the_validator_and_the_limit() => Sandbox.Run(pilot =>
    {
        var field = ShowField(pilot);
        (field.Limit, field.Validator) = (5, unit => unit == '!' ? '\0' : char.ToUpperInvariant(unit));
        // The validator drops the "!" and the line break is left out, which gives ABCD. One unit
        // of the five is left, too few for the emoji, and the "e" after it is not taken either.
        App.Clipboard = "a!b\r\ncd😀e";
        pilot.Key(Key.V, KeyModifiers.Shortcut);
        Assert.Equal("ABCD", field.Text);

        // A listener may correct the text from inside the change.
        field.Changed += text => field.Text = text[..2];
        // The label must show the listener's "AB", not the longer text that raised the event.
        pilot.Type("x");
        Assert.Equal("AB", field.Label.Text);
    });

    [Fact]
    public void An_input_method_shows_its_draft_but_only_its_result_counts() => Sandbox.Run(pilot =>
    {
        var field = ShowField(pilot);
        pilot.Type("A");
        Keyboard.Compose("にほん");
        // During a draft this key belongs to the input method, so neither the text nor the draft
        // changes.
        pilot.Key(Key.Backspace);
        Assert.Equal(("A", "Aにほん"), (field.Text, field.Label.Text));

        pilot.Type("日本");
        Keyboard.Compose("ご");
        // A tap elsewhere takes the focus away and discards the unfinished draft.
        pilot.Tap(10, 10);
        Assert.Equal(("A日本", "A日本", false), (field.Text, field.Label.Text, field.IsFocused));
    });

    [Fact]
    public void The_pointer_selects_and_a_long_text_keeps_its_caret_in_sight() => Sandbox.Run(pilot =>
    {
        var field = ShowField(pilot);
        var box = field.Node.ScreenRect();
        pilot.Type("0123456789");
        var digit = field.Label.Node.ScreenRect().Width / 10;
        // Runs from the left edge of digit 2 to the left edge of digit 5, so it selects 2, 3 and
        // 4. This relies on digits of equal width.
        pilot.Drag(box.X + 2 * digit, 400, box.X + 5 * digit, 400);
        Assert.Equal("234", field.Selection);

        // Replaces the selection with more than the field can show. The caret must stay in view at
        // the end and again at the start.
        pilot.Type(new string('W', 40));
        Assert.True(box.Contains(field.CaretRect.Center));
        pilot.Key(Key.Home);
        Assert.True(box.Contains(field.CaretRect.Center));
    });

    private static TextField ShowField(Pilot pilot)
    {
        var field = new TextField(new Label()).Sized(400, 90);
        Stage.Add(new Canvas().With(field));
        pilot.Tap(field);
        return field;
    }
}
