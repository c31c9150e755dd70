namespace Game.CardGame.Spider;

/// <summary>The magic wand's pull of one card out of any place in a pile. It is reverted and saved as a plain transfer.</summary>
public class OperationMagicAnimation : OperationPileTrans
{
    private readonly Card? m_card;

    public OperationMagicAnimation()
    {
    }

    public OperationMagicAnimation(Pile from, Pile to, Card card, int fromPosition, int toPosition)
        : base(from, to, 1, fromPosition, toPosition) => m_card = card;

    /// <summary>Null in a restored round, where a pull is only ever reverted.</summary>
    public Card? card => m_card;

    public override OperationType type => OperationType.MagicAnimation;

    /// <summary>The card's own pile still names where it came from, so that its flight can start there.</summary>
    public override void Apply()
    {
        var pulled = m_card ?? throw new InvalidOperationException("A restored pull cannot be applied again.");
        from.cards.Remove(pulled);
        to.AddCard(pulled);
    }
}
