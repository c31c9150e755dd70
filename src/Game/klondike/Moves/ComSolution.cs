namespace Game.CardGame.Solitaire;

/// <summary>One finder of the hint search: it proposes every move of one kind, and changes nothing.</summary>
public abstract class ComSolution
{
    public enum FindOrder { L2R, R2L }

    /// <summary>The moves found, or null when there are none.</summary>
    public abstract List<ComStep>? Find(Table table, FindOrder order);

    /// <summary>By card index, the foundation pile that takes the card next; an Ace's is the lowest empty pile.</summary>
    public static Pile?[] GetFoundationNextCardsConditions(Table table)
    {
        var targets = new Pile?[Card.DeckSize];
        for (int i = Foundation.PileCount - 1; i >= 0; i--)
        {
            var pile = table.foundation.piles[i];
            if (pile.Top is { } top)
            {
                int next = Card.Rules.GetNextSameSuitCardIndex(top.index);
                if (next != Card.Rules.None)
                {
                    targets[next] = pile;
                }
            }
            else
            {
                for (int suit = 0; suit < 4; suit++)
                {
                    targets[suit * Card.SuitSize] = pile;
                }
            }
        }

        return targets;
    }

    /// <summary>By card index, the columns that take the card, in search order; a King's is the first empty column.</summary>
    public static List<Pile>?[] GetTableauNextCardsConditions(Table table, FindOrder order)
    {
        var targets = new List<Pile>?[Card.DeckSize];
        foreach (var column in Targets.Columns(table, order))
        {
            if (column.Top is { } top)
            {
                foreach (int lower in Card.Rules.GetPreDifferentColorCardIndex(top.index) ?? [])
                {
                    (targets[lower] ??= []).Add(column);
                }
            }
            else
            {
                foreach (int king in Targets.KingIndexes.Where(king => targets[king] is not [_, ..]))
                {
                    (targets[king] ??= []).Add(column);
                }
            }
        }

        return targets;
    }

    protected static List<ComStep>? NoneIfEmpty(List<ComStep> steps) => steps.Count > 0 ? steps : null;

    /// <summary>The columns of a card's list other than its own.</summary>
    protected static IEnumerable<Pile> Others(List<Pile>? targets, Card card) => targets?.Where(pile => pile != card.pile) ?? [];
}

/// <summary>The top card of a column to its foundation pile, always from column 0 up.</summary>
public sealed class ComSolutionTableauToFoundation : ComSolution
{
    public override List<ComStep>? Find(Table table, FindOrder order)
    {
        var foundations = GetFoundationNextCardsConditions(table);
        List<ComStep> steps = [];
        foreach (var column in table.tableau.piles)
        {
            if (column.Top is { } top && foundations[top.index] is { } target)
            {
                var move = Targets.Move(column, target, 1, out bool uncovered);
                steps.Add(new(ComSolutionType.TableauToFoundation, [move],
                    ScoreRule.OperationType.TableauToFoundation | Targets.Uncover(uncovered)));
            }
        }

        return NoneIfEmpty(steps);
    }
}

/// <summary>The top card of the waste to its foundation pile.</summary>
public sealed class ComSolutionWasteToFoundation : ComSolution
{
    public override List<ComStep>? Find(Table table, FindOrder order) =>
        table.waste.pile.Top is { } top && GetFoundationNextCardsConditions(table)[top.index] is { } target
            ? [new(ComSolutionType.WasteToFoundation, [new OperationPileTrans(table.waste.pile, target, 1)],
                ScoreRule.OperationType.WasteToFoundation)]
            : null;
}

/// <summary>The whole face-up run of a column onto another column; a King that already lies at the bottom stays.</summary>
public sealed class ComSolutionTableauSwapSingle : ComSolution
{
    public override List<ComStep>? Find(Table table, FindOrder order)
    {
        var columns = GetTableauNextCardsConditions(table, order);
        List<ComStep> steps = [];
        foreach (var column in Targets.Columns(table, order).Where(column => !column.IsEmpty))
        {
            int first = Targets.FirstFaceUp(column);
            if (first < 0 || (first == 0 && Targets.IsKing(column.GetCardAtIndex(0))))
            {
                continue;
            }

            var run = column.GetCardAtIndex(first);
            foreach (var target in Others(columns[run.index], run))
            {
                var move = Targets.Move(column, target, column.cards.Count - first, out bool uncovered);
                steps.Add(new(ComSolutionType.TableauSwapSingle, [move], Targets.Uncover(uncovered)));
            }
        }

        return NoneIfEmpty(steps);
    }
}

/// <summary>The top card of the waste onto each column that takes it.</summary>
public sealed class ComSolutionWasteToTableau : ComSolution
{
    public override List<ComStep>? Find(Table table, FindOrder order)
    {
        if (table.waste.pile.Top is not { } top)
        {
            return null;
        }

        var targets = GetTableauNextCardsConditions(table, order)[top.index] ?? [];
        return NoneIfEmpty([.. targets.Select(target => new ComStep(ComSolutionType.WasteToTableau,
            [new OperationPileTrans(table.waste.pile, target, 1)], ScoreRule.OperationType.WasteToTableau))]);
    }
}

/// <summary>Part of a run onto another column, so that the card it covered can go to its foundation pile.</summary>
public sealed class ComSolutionTableauSwapComplex : ComSolution
{
    public override List<ComStep>? Find(Table table, FindOrder order)
    {
        var foundations = GetFoundationNextCardsConditions(table);
        var columns = GetTableauNextCardsConditions(table, order);
        List<ComStep> steps = [];
        foreach (var column in Targets.Columns(table, order).Where(column => !column.IsEmpty))
        {
            int first = Targets.FirstFaceUp(column);
            for (int position = Math.Max(first, 0) + 1; first >= 0 && position < column.cards.Count; position++)
            {
                var card = column.GetCardAtIndex(position);
                var under = column.GetCardAtIndex(position - 1);
                if (Others(columns[card.index], card).FirstOrDefault() is not { } target
                    || foundations[under.index] is not { } foundation)
                {
                    continue;
                }

                var run = new OperationPileTrans(column, target, column.cards.Count - position);
                var collect = CollectUnder(column, position - 1, foundation, out bool uncovered);
                steps.Add(new(ComSolutionType.TableauSwapComplex, [run, collect],
                    ScoreRule.OperationType.TableauToFoundation | Targets.Uncover(uncovered)));
            }
        }

        return NoneIfEmpty(steps);
    }

    /// <summary>The card at a position, once the cards above it have gone, to its foundation pile.</summary>
    private static Operation CollectUnder(Pile column, int position, Pile foundation, out bool uncovered)
    {
        var move = new OperationPileTrans(column, foundation, 1);
        uncovered = position > 0 && column.GetCardAtIndex(position - 1) is { faceUp: false };
        return uncovered ? new OperationGroup(move, new OperationFlip(column.GetCardAtIndex(position - 1))) : move;
    }
}

/// <summary>
/// A foundation card back to a column, so that the waste card can follow onto it, and then the face-up run of another column.
/// </summary>
public sealed class ComSolutionFoundationBackflow : ComSolution
{
    public override List<ComStep>? Find(Table table, FindOrder order)
    {
        var columns = GetTableauNextCardsConditions(table, order);
        List<ComStep> steps = [];
        if (table.waste.pile.Top is not { } waste)
        {
            return null;
        }

        foreach (var foundation in Targets.Foundations(table, order))
        {
            if (foundation.Top is not { } top || columns[top.index] is not [_, ..] targets
                || !Targets.FitsOnColumnCard(waste, top))
            {
                continue;
            }

            foreach (var source in Targets.Columns(table, order).Where(column => !column.IsEmpty))
            {
                int first = Targets.FirstFaceUp(source);
                if (first < 0 || !Targets.FitsOnColumnCard(source.GetCardAtIndex(first), waste))
                {
                    continue;
                }

                foreach (var target in targets.Where(target => target != source))
                {
                    var run = Targets.Move(source, target, source.cards.Count - first, out bool uncovered);
                    steps.Add(new(ComSolutionType.FoundationBackflow,
                        [new OperationPileTrans(foundation, target, 1), new OperationPileTrans(table.waste.pile, target, 1), run],
                        ScoreRule.OperationType.FoundationToTableau | ScoreRule.OperationType.WasteToTableau
                        | Targets.Uncover(uncovered)));
                }
            }
        }

        return NoneIfEmpty(steps);
    }
}

/// <summary>A draw from the stock, or, with the stock spent, the waste turned back onto it.</summary>
public sealed class ComSolutionDraw(GameMode gameMode) : ComSolution
{
    private readonly GameMode m_gameMode = gameMode;

    public override List<ComStep>? Find(Table table, FindOrder order)
    {
        if (!table.hand.pile.IsEmpty)
        {
            return [new(ComSolutionType.Draw, [Targets.Draw(table, m_gameMode)], 0)];
        }

        return table.waste.pile.IsEmpty
            ? null
            : [new(ComSolutionType.WasteToHand, [Targets.WasteToHand(table)], ScoreRule.OperationType.WasteToHand)];
    }
}

/// <summary>The whole hint search: the seven finders, in their order of preference.</summary>
public sealed class HintSolution
{
    /// <summary>Every move the finders see, finder by finder; an empty list when there is none.</summary>
    public static List<ComStep> Find(Table table, GameMode gameMode)
    {
        ComSolution[] finders =
        [
            new ComSolutionTableauToFoundation(),
            new ComSolutionWasteToFoundation(),
            new ComSolutionTableauSwapSingle(),
            new ComSolutionWasteToTableau(),
            new ComSolutionTableauSwapComplex(),
            new ComSolutionFoundationBackflow(),
            new ComSolutionDraw(gameMode),
        ];
        return [.. finders.SelectMany(finder => finder.Find(table, ComSolution.FindOrder.L2R) ?? [])];
    }
}
