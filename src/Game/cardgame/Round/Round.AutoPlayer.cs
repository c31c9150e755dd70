namespace Game.CardGame.Spider;

// The test tools' player, which follows the hints.
public partial class Round
{
    /// <summary>Plays the first hint, or what it stands for. Does nothing unless testing is switched on.</summary>
    public UserStep? PlayOneStep()
    {
        if (!ZRJni.IsTestOn(""))
        {
            return null;
        }

        var hint = HintMoves().FirstOrDefault();
        var step = hint?.operations switch
        {
            [OperationPileTrans bare] => AsFullMove(bare),
            [_, ..] => hint,
            _ => GetAllOptions(table, bDrawLater: false).FirstOrDefault() ?? hint,
        };
        if (step == null)
        {
            DebugUtil.Warning("UserSolutionType.EmptyPile step == null");
            return null;
        }

        Play(step);
        RefreshStatus();
        return step;
    }

    /// <summary>The moves into the first empty column, then the deal, unless that is put off while there are moves.</summary>
    public List<UserStep> GetAllOptions(Table table, bool bDrawLater)
    {
        var options = GetMoveToEmptySteps(table);
        if (!(bDrawLater && options.Count > 0) && Draw(table) is { } deal)
        {
            options.Add(deal);
        }

        return options;
    }

    /// <summary>The moves of a run into the first empty column: those that turn a card, then those that free one.</summary>
    public List<UserStep> GetMoveToEmptySteps(Table table)
    {
        if (table.GetEmptyPile() is not { } empty)
        {
            return [];
        }

        return
        [
            .. from column in table.tableau.piles
               let under = Columns.RunBase(column)?.Previous
               where under != null
               orderby under.Value.faceUp
               let position = column.IndexOf(under.Value) + 1
               let transfer = new OperationPileTrans(
                   column, empty, column.cards.Count - position, position, OperationPileTrans.Unplaced)
               select new UserStep(UserSolutionType.EmptyPile, new OperationGroup([transfer, .. Columns.Uncover(under)])),
        ];
    }

    /// <summary>The next deal, not yet applied; null when the stock is spent.</summary>
    public UserStep? Draw(Table table) => table.NextHandPile is { } pile ? DrawCards(pile, table) : null;

    public UserStep DrawCards(Pile drawPile, Table table) => m_solutions.DrawCards(drawPile, table);

    /// <summary>A hint's bare transfer would break the column invariant, so it is played as the move that it shows.</summary>
    private UserStep AsFullMove(OperationPileTrans bare) =>
        m_solutions.GetUserStep(new MatchPileInfo(bare.from.GetCardAtIndex(bare.from.cards.Count - bare.moveLength), bare.to, 0));
}
