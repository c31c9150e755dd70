/*
 * Builds the row that RefreshData in the other half of the class fills: a picture area on the
 * left, texts and buttons in the middle, marks on the right. The padlock group and the fan of
 * samples share the picture area, and RefreshData turns on one or the other.
 */
namespace Game.Features;

public sealed partial class BagCardFaceCell
{
    private const float RowWidth = 900;

    /// <summary>
    /// FannedCard fills one entry for each sample as Build runs, and ShowCards pairs them with
    /// SampleCards by place.
    /// </summary>
    private readonly CardGame.CardUI[] m_goCardUI = new CardGame.CardUI[SampleCards.Length];
    private readonly Button m_mainButton = new();
    private readonly LabelButton m_priceButton = PrimaryButton(null).Named("Buy");
    private readonly LabelButton m_buttonMinute =
        StyledButton(ButtonStyle.Secondary with { Ground = Palette.Paper }, null, "grid").Compact().Named("Details");

    private readonly Label _name = Heading().OneLine();
    private readonly Label _note = Caption("Bag.FinishPrevious");
    private readonly Image _teaser = Picture(null, 176, 220).Colored(Palette.Line);
    private readonly Node m_goSelect = BagParts.InUseMark(0).Node;
    private readonly Node m_newTagObj = NewMark().Node;
    private Node m_lockObj = null!;

    /// <summary>The fan of cards, which only an owned face shows.</summary>
    private Node m_goSelectP = null!;

    protected override Node Build()
    {
        m_lockObj = new Node("Lock").With(_teaser, Picture("bag/padlock", 96).At(Anchor.Center, 78, -62));
        m_goSelectP = new Node("Samples").With(Enumerable.Range(0, m_goCardUI.Length).Select(FannedCard));
        var row = Row(Space.M,
            new Node("Picture").Wide(450).With(m_lockObj, m_goSelectP),
            Column(Space.M, _name, _note, m_priceButton, m_buttonMinute).Growing(),
            m_goSelect, m_newTagObj).Padded(new Insets(Space.M, 0, Space.XL, 0));
        var ground = row.Node.Add(new Box(Palette.Inset, Sizes.Corner + 6));
        // The button has no ground of its own here, so its state is passed on to the box behind
        // the row.
        m_mainButton.StateChanged += () => ground.Color = ButtonStyle.Secondary.GroundIn(m_mainButton.State);
        return new Node().Wide(RowWidth).With(row.Having(m_mainButton).Named("Row").Stretched(new Insets(0, Space.S)));
    }

    private Node FannedCard(int place)
    {
        // Four cards lie at -1.5, -0.5, 0.5 and 1.5 from the middle. The first gets x = -129, y =
        // 8 - 7 * 2.25 = -7.75 and a turn of 9; the last mirrors it with x = 129 and -9.
        float fromMiddle = place - (m_goCardUI.Length - 1) / 2f;
        return BagParts.CardPicture(out m_goCardUI[place], 1)
            .At(Anchor.Center, fromMiddle * 86, 8 - 7 * fromMiddle * fromMiddle).Turned(-6 * fromMiddle);
    }
}
