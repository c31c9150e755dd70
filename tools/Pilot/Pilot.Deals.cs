using DealGrader;
using Game.CardGame.Spider;

namespace Game;

// Playing Spider with the mouse, so that a whole-game test can win for real.
public sealed partial class Pilot
{
    /// <summary>The moves that win the round in play from its start; it must be a deal of the shipped lists.</summary>
    public List<Move> WinningLine => WinningLines.For(SavedRound);

    private Round SavedRound =>
        CardGame.Spider.Round.FromJson(Round?.ToJsonString() ?? throw new InvalidOperationException("No round is in play."));

    /// <summary>Drags the move's cards, or taps the stock, as soon as the table lets the pointer through.</summary>
    public void Play(Move move)
    {
        var saved = SavedRound;
        var table = new Table(null, saved.gameMode);
        table.Deserialize(saved.tableSnapshot);
        if (move.IsDeal)
        {
            string stock = $"Stock{table.NextHandPile?.index}";
            WaitUntil(() => CanTap(stock));
            Tap(stock);
            return;
        }

        var card = ViewOf(move.CardOn(table).cardID);
        var target = table.tableau.piles[move.To].Top is { } top ? ViewOf(top.cardID) : Find($"Column{move.To}");
        WaitUntilAtRest(card, target ?? throw new InvalidOperationException($"Column {move.To} is not on the screen."));

        // It is the card, not the pointer, that has to end up on the target.
        var grip = PointOn(card);
        var drop = grip + Sight.RectOf(target).Center - Sight.RectOf(card).Center;
        Drag(grip.X, grip.Y, drop.X, drop.Y);
    }

    private static Node ViewOf(int cardID) =>
        Sight.VisibleNodes().FirstOrDefault(node => CardOf(node) == cardID)
        ?? throw new InvalidOperationException($"Card {cardID} is not on the screen.");

    private void WaitUntilAtRest(Node card, Node target)
    {
        (Rect, Rect) before = default;
        WaitUntil(() =>
        {
            var now = (Sight.RectOf(card), Sight.RectOf(target));
            bool atRest = now == before;
            before = now;
            return atRest && Sight.TapPoint(card) != null;
        });
    }
}
