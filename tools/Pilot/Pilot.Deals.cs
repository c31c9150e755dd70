using DealGrader;
using Game.CardGame.Spider;

namespace Game;

/// <summary>Where the mouse goes down for a move, and where it comes up; both are the same for a tap on the stock.</summary>
public readonly record struct Gesture(Vector2 Grip, Vector2 Drop)
{
    /// <summary>The gesture for a move of the round in play, as the cards lie now; null while no click reaches them.</summary>
    public static Gesture? For(Move move)
    {
        if (GameMgr.S is not { playingRound.table: { } table, playingTableUI.realCardUIs: { } views })
            return null;

        if (move.IsDeal)
        {
            var stock = Sight.Named($"Stock{table.NextHandPile?.index}").Select(Sight.TapPoint).FirstOrDefault();
            return stock is { } point ? new Gesture(point, point) : null;
        }

        var card = ViewOf(move.CardOn(table));
        var target = table.tableau.piles[move.To].Top is { } top ? ViewOf(top) : Sight.Named($"Column{move.To}").FirstOrDefault();
        if (target == null || Sight.TapPoint(card) is not { } grip)
            return null;

        // It is the card, not the pointer, that has to end up on the target.
        return new Gesture(grip, grip + Sight.RectOf(target).Min - Sight.RectOf(card).Min);

        Node ViewOf(CardGame.Card model) => views.First(view => view.cardInfo == model).Node;
    }
}

// Playing Spider with the mouse, so that a whole-game test can win for real.
public sealed partial class Pilot
{
    /// <summary>The moves that win the round in play from its start; it must be a deal of the shipped lists.</summary>
    public List<Move> WinningLine =>
        WinningLines.For(GameMgr.S.playingRound ?? throw new InvalidOperationException("No round is in play."));

    /// <summary>Drags the move's cards, or taps the stock, as soon as they are at rest and a click reaches them.</summary>
    public void Play(Move move)
    {
        Gesture? gesture = null;
        WaitUntil(IsAtRest);
        var (grip, drop) = gesture.GetValueOrDefault();
        if (move.IsDeal)
            Tap(grip.X, grip.Y);
        else
            Drag(grip.X, grip.Y, drop.X, drop.Y);

        bool IsAtRest()
        {
            var before = gesture;
            gesture = Gesture.For(move);
            return gesture != null && gesture == before;
        }
    }
}
