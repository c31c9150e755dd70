/*
 * Draws one row of the language table in the form that its type calls for. Build runs once per
 * cell and fixes the shape, while SetData fills in the content and may run again when the table
 * reuses the cell for another row.
 */
using CellType = Game.Features.LanguagesDialog.CellType;

namespace Game.Features;

/// <summary>A row of the language list: a heading, a language or a line between two.</summary>
public sealed class LanguageTableCell(CellType type) : UITableViewCell
{
    public SelectedCallback? selectedCallback;

    private readonly Label m_textName = (type == CellType.GroupTitle ? Caption().Bold() : Body()).FlushLeft().OneLine();
    private Node? m_goChecker;
    private Button? m_buttonMain;
    /// <summary>
    /// Read at the moment of the click, so a reused cell reports the row it shows now and not the
    /// one it was made for.
    /// </summary>
    private int m_index;

    public delegate void SelectedCallback(int index);

    public static float HeightOf(CellType type) => type switch
    {
        CellType.GroupTitle => 72,
        CellType.Language => Sizes.Control,
        _ => 2,
    };

    public void SetData(int index, string? name, bool isChecker, string? fontName)
    {
        Node.Name = name ?? $"{type}";
        m_index = index;
        m_textName.Text = name ?? "";
        // Headings and separators have no check mark, so this does nothing for them.
        m_goChecker?.Active = isChecker;
        // With no font name the label keeps the font it has.
        if (fontName != null)
            m_textName.Font = Font.Named(fontName);
    }

    protected override Node Build()
    {
        var row = Row(0).Padded(new Insets(Space.M, 0)).Tall(HeightOf(type));
        // Only a language can be picked, so the check mark and the button are made for that type
        // alone. The mark takes no hits, which leaves taps to the button although it covers the
        // row.
        if (type == CellType.Language)
        {
            m_goChecker = new Box(Palette.MainTint, Sizes.Corner) { TakesHits = false }.Covering()
                .With(Icon("check").Colored(Palette.MainInk).At(Anchor.Right, -Space.M)).Node;
            m_buttonMain = ClickableRow(new Button(), row.With(m_goChecker));
            m_buttonMain.Clicked += () => selectedCallback?.Invoke(m_index);
        }

        return row.With(type == CellType.Separator ? Divider().Growing() : m_textName.Growing()).Node;
    }
}
