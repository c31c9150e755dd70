/*
 * Lets the player edit the name, cutting it to a fixed width at each change and storing it on OK.
 * OnValueChanged does the cutting and also decides whether OK can be pressed. Confirm writes the
 * name to the player and closes, while the close button leaves it untouched.
 */
using System.Globalization;

namespace Game.Features;

/// <summary>Edits the player's name. The field's limit is a width, in which anything beyond Latin-1 counts double.</summary>
public sealed class ChangeNameDialog : Component
{
    private const int NameWidth = 16;

    private TextField m_inputFieldName = null!;
    private Button m_buttonOK = null!;
    private Button m_buttonClose = null!;

    public static void Show() => UIDialogName.NameDialog.Open();

    /// <summary>The whole characters at the start of a text that fit a width.</summary>
    public static string splitNameByUnicode(string text, int limit)
    {
        int end = 0;
        while (end < text.Length)
        {
            string character = StringInfo.GetNextTextElement(text, end);
            // Counted by UTF-16 unit: "é" as one unit costs 1, "中" 2, and an emoji made of a
            // surrogate pair 4. A width of 16 thus holds 16 Latin letters or 8 Chinese characters,
            // and a character that does not fit is left out whole.
            limit -= character.Sum(unit => unit <= '\u00FF' ? 1 : 2);
            if (limit < 0)
                break;

            end += character.Length;
        }

        return text[..end];
    }

    protected override Node Build() => DialogFrame("Name.Title", close: out m_buttonClose,
        Body("Name.Question"),
        m_inputFieldName = Input(NameWidth),
        m_buttonOK = PrimaryButton("Alert.OK").Named("OK")).Widths(760, 760);

    protected override void OnStarted()
    {
        m_buttonOK.Clicked += Confirm;
        m_buttonClose.Clicked += Close;
        m_inputFieldName.Changed += OnValueChanged;
        m_inputFieldName.Submitted += _ => m_buttonOK.Click();
        // Called by hand so that the stored name is cut and the button set in the same way as for
        // typed text.
        OnValueChanged(DataMgr.S.player.name);
        m_inputFieldName.Focus();
    }

    private static void Close() => UIDialogName.NameDialog.Close();

    private void OnValueChanged(string text)
    {
        m_inputFieldName.Text = splitNameByUnicode(text, m_inputFieldName.Limit);
        m_buttonOK.Interactable = !string.IsNullOrWhiteSpace(m_inputFieldName.Text);
    }

    private void Confirm()
    {
        // Spaces at the ends are dropped, and if nothing is left the old name stays.
        if (m_inputFieldName.Text.Trim() is { Length: > 0 } name)
            DataMgr.S.player.name = name;

        Close();
    }
}
