namespace Game.CardGame.Spider;

/// <summary>
/// Flies completed runs, 13 widgets each, into their collection piles: mostly straight, and now and then along an S-curve after
/// gathering on the run's first card. A cancel counts as its end.
/// </summary>
public class CollectionAnimation(
    List<CardUI> cards,
    SpiderAnimationPile animationPile,
    List<SpiderCollectionPile?> collectionPiles,
    float duration,
    bool isMagic) : ICustomAnimation
{
    private const float RunGap = 0.2f;
    private const float CardGap = 0.03f;
    private const float StraightFlight = 0.3f;
    private const int CurvePoints = 20;

    private static readonly int[] CurvedOrStraight = [30, 70];

    private readonly List<CardUI> _cards = cards ?? throw new ArgumentNullException(nameof(cards));
    private readonly float _duration = AnimationPace.Scaled(duration);
    private readonly List<Tween> _tweeners = [];
    private readonly SpiderAnimationPile _animationPile = animationPile;
    private readonly List<SpiderCollectionPile?> _collectionPiles = collectionPiles;
    private readonly bool _isMagic = isMagic;
    private int m_curUpCount;
    private Tween? _tween;
    private bool _isComplete;

    public bool IsComplete => _isComplete;

    /// <summary>
    /// The curve in world points, without its start. It swings to one side in its first half, and then to the other.
    /// </summary>
    public static Vector3[] GetVectors(Vector3 start, Vector3 end)
    {
        var mid = (start + end) / 2;
        var side = start.X < end.X ? Vector3.UnitY : -Vector3.UnitY;
        var lead = 2 * Direction(end - start);
        var first = CalcControlPos(start, mid, side, Vector3.Distance(start, mid)) + lead;
        var second = CalcControlPos(mid, end, -side, Vector3.Distance(mid, end)) - lead;
        return [.. Enumerable.Range(1, CurvePoints)
            .Select(i => Utils.CalculateBezierPoint((float)i / CurvePoints, start, first, second, end))];
    }

    /// <summary>The point beside the middle of a stretch, on the side of <paramref name="otherDir"/>.</summary>
    public static Vector3 CalcControlPos(Vector3 startPos, Vector3 endPos, Vector3 otherDir, float offset)
    {
        var along = endPos - startPos;
        return (startPos + endPos) / 2 + Direction(Vector3.Cross(along, Vector3.Cross(otherDir, along))) * offset;
    }

    public Tween? Execute()
    {
        SFXMgr.Game(GameSound.Collection);
        _animationPile.ClearCards();
        var straight = Utils.RandomIndex(CurvedOrStraight) == 1;
        var total = 0f;
        for (var run = 0; run < _cards.Count / Card.SuitSize; run++)
        {
            total += Launch(run, straight) + 2 * Clock.Delta;
        }

        return _tween = Tween.Wait(null, total, () => _isComplete = true);
    }

    public void Cancel()
    {
        _tweeners.ForEach(tween => tween.Kill());
        _tweeners.Clear();
        _isComplete = true;
        _tween?.Kill();
    }

    private static Vector3 Direction(Vector3 v) => v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>Starts one run, and returns the seconds until it has landed.</summary>
    private float Launch(int run, bool straight)
    {
        var widgets = _cards.GetRange(run * Card.SuitSize, Card.SuitSize).FindAll(card => card.IsAlive());
        if (_isMagic)
        {
            widgets.Reverse();
        }

        var pile = _collectionPiles.ElementAtOrDefault(run);
        var end = pile?.Node.Position ?? Vector3.Zero;
        var start = widgets.FirstOrDefault()?.Node.Position ?? end;
        var curve = GetVectors(start, end);
        foreach (var (i, card) in widgets.Index())
        {
            var node = card.Node;
            _animationPile.AddCard(card);
            node.MoveToBack();
            var flight = straight
                ? new Sequence(node).Wait(i * CardGap).Then(node.TweenMove(end, StraightFlight))
                : new Sequence(node).Then(node.TweenMove(start, i * CardGap)).Then(node.TweenPath(curve, _duration));
            _tweeners.Add(flight.Delayed(run * RunGap).OnComplete(() => OnCardAnimationFinished(card, pile)));
        }

        return run * RunGap + widgets.Count * CardGap + (straight ? StraightFlight : _duration);
    }

    private void OnCardAnimationFinished(CardUI card, SpiderCollectionPile? pile)
    {
        pile?.AddCard(card);
        if (m_curUpCount++ == 0)
        {
            pile?.PlayCollectionEffect();
        }

        _isComplete |= m_curUpCount == _cards.Count;
    }
}
