namespace Game.CardGame.Spider;

/// <summary>The wand lifts one set out of the table, King first, and lays it out as a column in the animation pile.</summary>
public class MagicAnimation(
    List<CardUI>? cards,
    SpiderAnimationPile? pileUIAnimation,
    SpiderTableauPile? pileUITableau,
    float animationDuration,
    float animationDelay) : ICustomAnimation
{
    private const float LeastSpacing = 80;
    private const int ProgressStep = 11;

    private readonly List<CardUI> _cards = cards ?? [];
    private readonly float _animationDuration = AnimationPace.Scaled(animationDuration);
    private readonly float _animationDelay = AnimationPace.Scaled(animationDelay);
    private readonly SpiderAnimationPile? _pileUIAnimation = pileUIAnimation;
    private readonly SpiderTableauPile? _pileUITableau = pileUITableau;
    private ParallelAnimation? _cardAnimations;
    private int _finishedCount;

    public bool IsComplete => _finishedCount >= _cards.Count;

    public Tween? Execute()
    {
        if (_cards.Count == 0)
        {
            return null;
        }

        TAData.Event.Send(new TAData.Event.game_progress_record(ProgressStep));
        _pileUIAnimation?.ClearCards();
        _cards.Reverse();
        var starts = _cards.ConvertAll(card => (Card: card, Look: card.GetCurrentUIStatus()));
        LayOutColumn();

        // Each card waits for its turn where it lay. Lowest first, so that every index means what it did.
        foreach (var (card, look) in starts.OrderBy(start => start.Look.order))
        {
            card.SetToParent(look.parent);
            card.Node.SiblingIndex = look.order;
        }

        _cardAnimations = new ParallelAnimation([.. starts.Select((start, i) => new CardMoveAnimation(
            start.Card, start.Look, _pileUIAnimation?.pileBaseUI ?? start.Look.parent,
            _animationDuration, (i + 1) * _animationDelay, OnCardAnimationFinished))]);
        return _cardAnimations.Execute();
    }

    public void Cancel() => _cardAnimations?.Cancel();

    private void LayOutColumn()
    {
        _cards.ForEach(card => _pileUIAnimation?.AddCard(card));
        var spacing = MathF.Max(_pileUITableau?.faceInterval ?? 0, LeastSpacing);
        var x = _cards[0].Node.LocalPosition.X;
        var y = (AdaptMgr.S.isPortrait ? -480 : -600) + Card.SuitSize * spacing;
        if (Room() is var (top, bottom, ceiling))
        {
            // Where the column would not fit, it closes up; so that each card still shows its rank, it rather reaches up into
            // the top row, as far as it must, but never off the table.
            var readable = MathF.Min(MathF.Min(ColumnSpacing.FaceInterval, spacing) * (Card.SuitSize - 1), ceiling - bottom);
            var length = MathF.Max(0, Math.Clamp(top - bottom, readable, spacing * (Card.SuitSize - 1)));
            (y, spacing) = (Math.Clamp(y, bottom + length, MathF.Max(top, bottom + length)), length / (Card.SuitSize - 1));
        }

        foreach (var card in _cards)
        {
            card.Node.LocalPosition = new Vector3(x, y, 0);
            card.CastsShadow = true;
            card.SaveCurrentUIStatus();
            y -= spacing;
        }
    }

    /// <summary>
    /// The places of a card's middle in the column: the highest below the top row, so that the set covers neither the stock
    /// nor the collected runs, nor the bars beside them; the lowest above the table's bottom edge; the highest on the table.
    /// </summary>
    private (float Top, float Bottom, float Ceiling)? Room()
    {
        if (_pileUIAnimation?.pileBaseUI is not { } container)
        {
            return null;
        }

        var ceiling = container.Rect.Max.Y;
        var top = ceiling;
        if (_pileUITableau?.Node is { } column)
        {
            top = MathF.Min(top, container.ToLocal(column.ToWorld(new Vector3(0, column.Rect.Max.Y, 0))).Y);
        }

        var half = CardUI.Size.Y / 2;
        return (top - half, container.Rect.Min.Y + half, ceiling - half);
    }

    private void OnCardAnimationFinished(CardUI card)
    {
        if (_finishedCount++ == 0)
        {
            SFXMgr.Game(GameSound.Collection);
        }
    }
}
