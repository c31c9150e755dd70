using System.Text.Json.Nodes;

namespace Game.CardGame.Spider;

/// <summary>Gathers the cards of a won game for its animation. Never reverted; the cards' own fields stay as they are.</summary>
public abstract class WinOperation(Table table) : SpiderOperation
{
    protected Table m_table = table;

    public override void Revert()
    {
    }

    public override JsonNode Serialize() => 0;

    public override void Deserialize(Table table, JsonNode? jsonData) => m_table = table;
}

/// <summary>Moves the collected cards into the animation area, rank by rank from the eight Aces up.</summary>
public class OperationShowWinAnimation(Table table) : WinOperation(table)
{
    public override OperationType type => OperationType.ShowWinAnimation;

    public override void Apply()
    {
        for (int rank = 0; rank < Card.SuitSize; rank++)
        {
            foreach (var pile in m_table.collection.piles)
            {
                if (pile.NodeAt(rank) is { } node)
                {
                    m_table.animationArea.pile.AddCard(node.Value);
                }
            }
        }

        m_table.ClearPiles();
    }
}

/// <summary>Moves all the cards into the deal-cards area, in the order of their ids.</summary>
public class OperationEndWinAnimation(Table table) : WinOperation(table)
{
    public override OperationType type => OperationType.EndWinAnimation;

    public override void Apply()
    {
        m_table.ClearPiles();
        m_table.animationArea.pile.ClearCards();
        m_table.dealCardsArea.pile.ClearCards();
        m_table.cards.ForEach(m_table.dealCardsArea.pile.AddCard);
    }
}
