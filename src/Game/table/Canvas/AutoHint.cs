namespace Game.CardGame;

/// <summary>The frame around the run that an automatic hint suggests.</summary>
public sealed class AutoHint : Component
{
    private const float Margin = 5;

    private readonly Box _frame = PileLight.Frame();

    /// <param name="card">The top card of the run; the frame grows upwards from it.</param>
    /// <param name="interval">The spacing of the run's cards.</param>
    /// <param name="cardLength">The number of its cards.</param>
    public void ShowHint(CardUI card, float interval, float cardLength)
    {
        (Node.Active, Node.Size, Node.Position) = (true, card.cardSize, card.Node.Position);
        _frame.Node.Size = card.cardSize + new Vector2(2 * Margin, 2 * Margin + (cardLength - 1) * interval);
    }

    protected override Node Build() => new Node().Hidden()
        .Having(new ClipPlayer(new Clip("pulse", 1.4f, loops: true).Fade("Frame", (0, 0.35f), (0.7f, 1), (1.4f, 0.35f))))
        .With(_frame.Named("Frame").Having(new Group()).At(Anchor.Bottom, y: -Margin));
}
