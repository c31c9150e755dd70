/*
 * Turns taps and drags into steps that are not yet applied. A tap yields at most one step, which
 * Round applies at once unless it is a refusal. A drag yields a list, from which the table picks
 * one and hands it to Round. Both take their targets from ComSolution and Targets, and build moves
 * out of a column through UserSolution, so that the flip of an uncovered card and its score hint
 * go along.
 */
namespace Game.CardGame.Solitaire;

/// <summary>The one move that the game makes for a tap on a card or on the empty stock.</summary>
public sealed class UserAutomaticSolution(GameMode gameMode)
{
    private readonly GameMode m_gameMode = gameMode;

    /// <summary>The move, the refusal, or null for a card that a tap does not concern.</summary>
    public UserStep? Find(Card card, Table table)
    {
        // A card in no pile is refused visibly here, while the drag search answers null for it.
        if (card.pile is not { } pile)
        {
            return Refusal(card);
        }

        var foundation = ComSolution.GetFoundationNextCardsConditions(table)[card.index];
        var column = ColumnTarget(table, card);
        // The cases are tried from top to bottom, so their order is the rule. The first four drop
        // buried and face-down cards, and later cases rely on that. A foundation pile comes before
        // a column: a waste 2 that fits both its foundation pile and a 3 goes to the foundation.
        switch (SolitaireRegion.TypeOf(pile))
        {
            case SolitaireRegion.Type.Waste when pile.Top != card:
            case SolitaireRegion.Type.Hand when pile.Top != card:
            case SolitaireRegion.Type.Foundation when pile.Top != card:
            case SolitaireRegion.Type.Tableau when !card.faceUp:
                return null;
            case SolitaireRegion.Type.Waste when foundation is not null:
                return new(UserSolutionType.WasteToFoundation, [new OperationPileTrans(pile, foundation, 1)],
                    ScoreRule.OperationType.WasteToFoundation);
            case SolitaireRegion.Type.Waste when column is not null:
                return new(UserSolutionType.WasteToTableau, [new OperationPileTrans(pile, column, 1)],
                    ScoreRule.OperationType.WasteToTableau);
            // Only the top stock card gets here, so there is at least one card to draw.
            case SolitaireRegion.Type.Hand:
                return new(UserSolutionType.Draw, [Targets.Draw(table, m_gameMode)], 0);
            case SolitaireRegion.Type.Foundation when column is not null:
                return new(UserSolutionType.FoundationToTableau, [new OperationPileTrans(pile, column, 1)],
                    ScoreRule.OperationType.FoundationToTableau);
            // A foundation pile takes one card at a time, so a card with others on it can only go
            // to a column, together with them.
            case SolitaireRegion.Type.Tableau when pile.Top == card && foundation is not null:
                return UserSolution.ToFoundation(pile, foundation);
            case SolitaireRegion.Type.Tableau when column is not null:
                return UserSolution.ToColumn(card, column);
            default:
                return Refusal(card);
        }
    }

    /// <summary>A tap on the empty stock turns the waste back; any other pile tap does nothing.</summary>
    public UserStep? Find(Pile pile, Table table) =>
        pile == table.hand.pile && pile.IsEmpty && !table.waste.pile.IsEmpty
            ? new(UserSolutionType.WasteToHand, [Targets.WasteToHand(table)], ScoreRule.OperationType.WasteToHand)
            : null;

    /// <summary>
    /// The step carries no score and its operation changes nothing; Round hands it back without
    /// applying it or counting a move.
    /// </summary>
    private static UserStep Refusal(Card card) => new(UserSolutionType.NoSolution, [new OperationError(card)], 0);

    /// <summary>
    /// The list is null when no column takes the card. For a King it holds just the first empty
    /// column, whereas a drag may choose any empty one.
    /// </summary>
    private static Pile? ColumnTarget(Table table, Card card) =>
        ComSolution.GetTableauNextCardsConditions(table, ComSolution.FindOrder.L2R)[card.index]?
            .FirstOrDefault(column => column != card.pile);
}

/// <summary>Every legal drop of a dragged card, for the table to pick the one under the finger.</summary>
public sealed class UserManualSolution
{
    /// <summary>
    /// Whether the card can be picked up at all, even if no pile would take it. Find repeats this
    /// rule, so the two must change together. Stock cards answer only to taps.
    /// </summary>
    public static bool CanBeOperatedManually(Card card) => card.pile is { } pile && SolitaireRegion.TypeOf(pile) switch
    {
        SolitaireRegion.Type.Tableau => card.faceUp,
        SolitaireRegion.Type.Foundation or SolitaireRegion.Type.Waste => pile.Top == card,
        _ => false,
    };

    /// <summary>
    /// Null means that the card cannot be dragged; an empty list means that it can, but has nowhere
    /// to go.
    /// </summary>
    public List<UserStep>? Find(Card card, Table table)
    {
        if (card.pile is not { } pile)
        {
            return null;
        }

        var type = SolitaireRegion.TypeOf(pile);
        if (type is not (SolitaireRegion.Type.Tableau or SolitaireRegion.Type.Waste or SolitaireRegion.Type.Foundation)
            || (type == SolitaireRegion.Type.Tableau ? !card.faceUp : pile.Top != card))
        {
            return null;
        }

        var columns = Targets.AllColumnTargets(table, card);
        // Only a single top card can go to a foundation pile. A card already on one is left out,
        // since an Ace would otherwise be offered every other empty foundation pile.
        var foundations = type == SolitaireRegion.Type.Foundation || pile.Top != card
            ? [] : Targets.AllFoundationTargets(table, card);
        return type switch
        {
            SolitaireRegion.Type.Waste =>
            [
                .. foundations.Select(target => new UserStep(UserSolutionType.WasteToFoundation,
                    [new OperationPileTrans(pile, target, 1)], ScoreRule.OperationType.WasteToFoundation)),
                .. columns.Select(target => new UserStep(UserSolutionType.WasteToTableau,
                    [new OperationPileTrans(pile, target, 1)], ScoreRule.OperationType.WasteToTableau)),
            ],
            SolitaireRegion.Type.Foundation =>
            [
                .. columns.Select(target => new UserStep(UserSolutionType.FoundationToTableau,
                    [new OperationPileTrans(pile, target, 1)], ScoreRule.OperationType.FoundationToTableau)),
            ],
            _ =>
            [
                .. foundations.Select(target => UserSolution.ToFoundation(pile, target)),
                .. columns.Select(target => UserSolution.ToColumn(card, target)),
            ],
        };
    }
}

/// <summary>The steps that the tap and the drag share.</summary>
internal static class UserSolution
{
    /// <summary>
    /// Moves the top card of the column, so callers must first check that the card meant is the top
    /// one.
    /// </summary>
    public static UserStep ToFoundation(Pile column, Pile foundation)
    {
        var move = Targets.Move(column, foundation, 1, out bool uncovered);
        return new(UserSolutionType.TableauToFoundation, [move],
            ScoreRule.OperationType.TableauToFoundation | Targets.Uncover(uncovered));
    }

    /// <summary>
    /// Takes the card and all cards above it: from position 4 in a column of 7, 7 - 4 = 3 cards
    /// move. If the card at position 3 is face down, it is flipped and the uncover hint is set;
    /// otherwise the hints are 0. The card must lie in a pile.
    /// </summary>
    public static UserStep ToColumn(Card card, Pile column)
    {
        var move = Targets.Move(card.pile!, column, Targets.RunLength(card), out bool uncovered);
        return new(UserSolutionType.TableauSwap, [move], Targets.Uncover(uncovered));
    }
}
