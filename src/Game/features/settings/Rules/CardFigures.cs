using Game.CardGame;

namespace Game.Features;

/// <summary>Small pictures of cards in the player's own themes, to explain the game with.</summary>
internal static class CardFigures
{
    private const float Scale = 0.62f;

    private static readonly Vector2 Size = CardUI.Size * Scale;

    /// <summary>A column. Each card is a rank and a suit, as in "Ks" or "7h"; "?" lies face down.</summary>
    public static Node Stack(params string[] cards) => Pile(cards, card => new Vector2(0, card == "?" ? 18 : 38));

    /// <summary>Cards spread to the right.</summary>
    public static Node Spread(params string[] cards) => Pile(cards, card => new Vector2(card == "?" ? 14 : 36, 0));

    public static Box EmptyColumn() =>
        new Box(Palette.FeltEdge.WithAlpha(0.4f), CardUI.CornerRadius * Scale) { Border = new BoxBorder(Palette.QuietLight, 2) }
            .Sized(Size.X, Size.Y);

    public static Image Arrow() => Icon("forward").Colored(Palette.Gold);

    /// <summary>Marks a figure as what is allowed, or as what is not.</summary>
    public static Node Judged(this Node figure, bool allowed) => figure.With(
        CenteredRow(0, Icon(allowed ? "check" : "close", 32).OnDark()).Sized(52).At(Anchor.BottomRight, 22, -8)
            .Having(new Box(allowed ? Palette.Main : Palette.Danger, Sizes.Round) { Border = new BoxBorder(Palette.Light, 3) }));

    /// <summary>A patch of felt with figures side by side.</summary>
    public static FlexLayout Felt(float gap, params IElement[] figures) => CenteredRow(gap, figures).Untouchable()
        .Having(new Box(Palette.Felt, Sizes.Corner) { BottomColor = Palette.Felt.Darker(0.25f) });

    private static Node Pile(string[] cards, Func<string, Vector2> stepAfter)
    {
        var pile = new Node("Pile");
        var place = Vector2.Zero;
        foreach (string card in cards)
        {
            var slot = new Node("Slot").Sized(Size.X, Size.Y).At(Anchor.TopLeft, place.X, -place.Y).With(Picture(card).Scaled(Scale));
            pile.With(slot).Sized(place.X + Size.X, place.Y + Size.Y);
            place += stepAfter(card);
        }

        return pile;
    }

    private static CardUI Picture(string name)
    {
        var card = name == "?"
            ? new Card(0)
            : new Card((Card.Suit)"shcd".IndexOf(name[1]), (Card.Value)"A23456789TJQK".IndexOf(name[0])) { faceUp = true };
        card.beCanTouch = true;
        var picture = new CardUI(isUseUI: true).Named("Figure");
        picture.PresentSpecifiedThemeAndInfo(null, card);
        return picture;
    }
}
