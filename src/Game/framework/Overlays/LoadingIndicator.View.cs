/*
 * Builds the indicator in its starting state, with a clear mask, unfilled lines and cards of no
 * width, from which the tweens of Reload and TurnSuits bring it to life.
 */
namespace Game.Framework;

public sealed partial class LoadingIndicator
{
    private static readonly Vector2 CardSize = new(108, 148);

    private readonly Box m_maskImage = new(Color.Clear);
    private readonly List<Node> m_goSuit = [.. SuitMarks.Names.Select(SuitCard)];
    /// <summary>
    /// The half turn makes the second line fill in the opposite direction to the first.
    /// </summary>
    private readonly List<Image> m_lines = [Line(), Line().Turned(180)];
    private readonly Label m_textLoading = Heading().OnDark();

    protected override Node Build() => m_maskImage.Stretched().Having(new Sorting { Layer = Layer.Popup }).With(
        CenteredColumn(Space.L,
            m_lines[0],
            Row(Space.M, m_goSuit.Select(Slot)),
            m_lines[1],
            m_textLoading).Stretched(Space.XL)).Node;

    private static Box Slot(Node card) =>
        new Box(Palette.Light.WithAlpha(0.1f), Space.S).Sized(CardSize.X, CardSize.Y).With(card);

    private static Node SuitCard(string suit)
    {
        var card = new Box(Palette.Paper, Space.S).Stretched().With(SuitMarks.OnPaper(suit, 72)).Node;
        // Zero width hides the card until its turn; the slot around it is not scaled and stays in
        // place.
        card.LocalScale = new Vector3(0, 1, 1);
        return card;
    }

    private static Image Line() => new Image(Art.Get("common/rule")) { FillAmount = 0 };
}
