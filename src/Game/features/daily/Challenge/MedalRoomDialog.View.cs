/*
 * Lays out the medal room: a year with arrows over a scrolling grid of months, and a panel with
 * the medal and text of the chosen month. The two stand side by side in landscape and one above
 * the other in portrait. Build creates the three buttons, so it has to run before OnCreated
 * subscribes to their clicks; the grid stays empty until RefreshMedalCell adds the cells.
 */
namespace Game.Features;

public sealed partial class MedalRoomDialog
{
    private const float CellGap = 22;
    private const float LandscapeWidth = 1500;

    private readonly GridLayout m_content = Grid(3, CellGap).Named("Months");
    private readonly Label m_textYear = Title().OneLine().Named("Year");
    /// <summary>
    /// Shown only for a chosen month with at least ten medals; RefreshContentInfo switches it.
    /// </summary>
    private readonly Image m_imageLight = Glow(340).Named("Light");
    private readonly Image m_imageMedalIcon = Picture(MedalCell.MedalSprites[0], 200).Named("MedalIcon").At(Anchor.Center);
    private readonly Label m_textDate = Heading().OneLine().Named("Date");
    private readonly Label m_textContent = Body().Named("Content");
    private Button m_buttonClose = null!;
    private Button m_buttonLastYear = null!;
    private Button m_buttonNextYear = null!;

    protected override Node Build()
    {
        var year = Row(Space.M,
            Slot(m_buttonLastYear = IconButton("chevron_left").Named("LastYear")),
            m_textYear.Growing(),
            Slot(m_buttonNextYear = IconButton("chevron_right").Named("NextYear")));
        var months = Column(Space.M, year, Scrolling(m_content.Padded(new Insets(0, 0, 0, Space.S))).Growing()).Named("Calendar");
        var chosen = CenteredColumn(Space.M,
            new Node("Stage").Sized(240).With(m_imageLight, m_imageMedalIcon), m_textDate, m_textContent.Wide(520))
            .Padded(Space.L).On(Palette.Inset).Named("Chosen");
        var body = Column(Space.XL, months, chosen).ByOrientation((split, portrait) =>
        {
            split.Axis = portrait ? Axis.Vertical : Axis.Horizontal;
            // In portrait the months take the spare height and the chosen panel does not grow; in
            // landscape they grow three to two.
            months.Growing(portrait ? 1 : 3).Wide(portrait ? 0 : 1);
            chosen.Growing(portrait ? 0 : 2).Wide(portrait ? 0 : 1);
        });
        return DialogFrame("MedalRoom.Title", close: out m_buttonClose, body).Widths(landscape: LandscapeWidth);
    }

    // A hidden button keeps its place, so that the year stays in the middle.
    private static Node Slot(Button button) => new Node(button.Node.Name + "Slot").Sized(Sizes.Control).With(button.Node.Stretched());
}
