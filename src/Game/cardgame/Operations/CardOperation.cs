using System.Text.Json.Nodes;

namespace Game.CardGame.Spider;

/// <summary>An operation on one card that is its own inverse, saved as the card's id.</summary>
public abstract class CardOperation(Card? aCard) : SpiderOperation
{
    private Card? m_card = aCard;

    public Card card => m_card ?? throw new InvalidOperationException("The operation has not been read yet.");

    public sealed override void Revert() => Apply();

    public override JsonNode Serialize() => card.cardID;

    public override void Deserialize(Table table, JsonNode? jsonData) =>
        m_card = table.GetCard(SavedJson.Index(jsonData, Table.CardCount));
}

/// <summary>Turns a card over.</summary>
public class OperationFlip(Card? aCard = null) : CardOperation(aCard)
{
    public override OperationType type => OperationType.Flip;

    public override void Apply() => card.faceUp = !card.faceUp;
}

/// <summary>Makes a card movable, or a movable card immovable.</summary>
public class OperationActive(Card? aCard = null) : CardOperation(aCard)
{
    public override OperationType type => OperationType.Active;

    public override void Apply() => card.beCanTouch = !card.beCanTouch;
}

/// <summary>Changes nothing: it names the card that shakes when a tap finds no target.</summary>
public class OperationError(Card? aCard = null) : CardOperation(aCard)
{
    public override OperationType type => OperationType.Error;

    public override void Apply()
    {
    }
}
