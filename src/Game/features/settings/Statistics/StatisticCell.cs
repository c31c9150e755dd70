/*
 * The cell's type decides both its height and its parts. Build calls Parts, which creates the
 * labels that the type needs and keeps them in the fields; the others stay null. SetData and
 * ShowSuits then fill whatever exists, so one call serves every type.
 */
using CellType = Game.Features.StatisticsDialog.CellType;

namespace Game.Features;

/// <summary>A row of the statistics. Each type shows as many of its three texts as it has room for.</summary>
public sealed class StatisticCell(CellType type) : UITableViewCell
{
    private const float FigureWidth = 200;

    private Label? m_textInfo1;
    private Label? m_textInfo2;
    private Label? m_textInfo3;
    private Image[] _suits = [];

    public float height => HeightOf(type);

    /// <summary>
    /// Static, so a height can be had from a type without creating a cell. Types not listed, the
    /// two detail rows, get 58.
    /// </summary>
    public static float HeightOf(CellType type) => type switch
    {
        CellType.GroupTitle => 84,
        CellType.GroupInterval => Space.M,
        CellType.DivLine => Space.S,
        CellType.CompareTitle => 48,
        _ => 58,
    };

    public void SetData(string? str1, string? str2, string? str3)
    {
        // The node is named after its first text, or after the type for rows without one, such as
        // dividers.
        Node.Name = str1 ?? $"{type}";
        m_textInfo1?.Text = str1 ?? "";
        m_textInfo2?.Text = str2 ?? "";
        m_textInfo3?.Text = str3 ?? "";
    }

    public void ShowSuits(int count)
    {
        // Colours alternate by position: a count of 3 shows dark, red, dark and hides the rest.
        // Types without signs have an empty array, so nothing happens.
        foreach (var (i, suit) in _suits.Index())
            (suit.Node.Active, suit.Color) = (i < count, i % 2 == 0 ? Palette.Ink : Palette.Danger);
    }

    protected override Node Build() => Row(0, Parts()).Padded(new Insets(Space.M, 0)).Tall(height).Node;

    private static Label Name() => Body().FlushLeft().OneLine().Growing();

    private static Label Value() => Figure("", TypeScale.Body).FlushRight().Wide(FigureWidth);

    private static Label ColumnTitle() => Caption().Bold().FlushRight().OneLine().Wide(FigureWidth);

    /// <summary>
    /// The order here is the order on screen from left to right. A new type needs a case here, or
    /// its row stays empty.
    /// </summary>
    private IElement[] Parts() => type switch
    {
        CellType.GroupTitle =>
        [
            new Box(Palette.Inset, Sizes.Corner).Covering(new Insets(0, Space.S / 2)),
            m_textInfo1 = Name().Bold().Colored(Palette.MainInk),
            Row(4, _suits = SuitModes.Signs(SuitModes.Names.Length, 40)),
        ],
        CellType.DivLine => [Divider().Growing()],
        CellType.CompareTitle => [Spacer(), m_textInfo1 = ColumnTitle(), m_textInfo2 = ColumnTitle()],
        CellType.CompareDetail => [m_textInfo1 = Name(), m_textInfo2 = Value(), m_textInfo3 = Value()],
        CellType.NormalDetail => [m_textInfo1 = Name(), m_textInfo2 = Value()],
        _ => [],
    };
}
