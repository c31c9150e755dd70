namespace Game.CardGame.Spider;

/// <summary>
/// Carries one widget from a remembered look to another, by default its real status, changing only what differs. Between two
/// parents it travels under <paramref name="transContainer"/>, above the piles.
/// </summary>
/// <param name="turnsUpOnArrival">Lands face down, then turns face up where it lies, which becomes its real status.</param>
public class CardMoveAnimation(
    CardUI card,
    CardUI.CardUIStatus fromStatus,
    Node? transContainer,
    float duration,
    float delay = 0,
    Action<CardUI>? finishedCallback = null,
    CardUI.CardUIStatus? toStatus = null,
    bool turnsUpOnArrival = false) : ICustomAnimation
{
    private static readonly Vector3 EdgeOn = new(0, 85, 0);

    private readonly CardUI _card = card ?? throw new ArgumentNullException(nameof(card));
    private readonly CardUI.CardUIStatus _fromStatus = fromStatus;
    private readonly Node? _transContainer = transContainer;
    private readonly float _duration = duration;
    private readonly float _delay = delay;
    private readonly Action<CardUI>? _finishedCallback = finishedCallback;
    private readonly CardUI.CardUIStatus? _toStatus = toStatus;
    private readonly bool _turnsUpOnArrival = turnsUpOnArrival;
    private Sequence? _tween;
    private CardUI.CardUIStatus? _landed;
    private bool _isComplete;

    public bool IsComplete => _isComplete;

    private Sequence Timeline => _tween ??= new Sequence(_card.Node);

    public Tween? Execute()
    {
        if (!_card.IsAlive())
        {
            _isComplete = true;
            return null;
        }

        // A flip that has outlived its deal would otherwise go on turning the card.
        _card.CancelAnimation(keepStatus: true);
        _card.Node.KillTweens();

        var to = _toStatus ?? _card.m_realUIStatus ?? _card.GetCurrentUIStatus();
        Turn(_fromStatus, to);
        Travel(_fromStatus, to);
        Fade(_fromStatus, to);
        if (_fromStatus.parent != to.parent)
        {
            Lift(_transContainer ?? to.parent);
        }

        if (_turnsUpOnArrival && !to.faceUp)
        {
            TurnUpOnArrival(to);
        }

        if (_tween is null)
        {
            Arrive(to);
        }

        return _tween?.OnComplete(() => Arrive(to));
    }

    /// <summary>Stops where it is; a card that has landed to turn up ends face up, as a flip that has begun always did.</summary>
    public void Cancel()
    {
        _tween?.Kill();
        if (_landed is { } up && _card.IsAlive())
        {
            _card.SetFaceUp(true);
            _card.Node.Rotation = up.worldRotation;
        }
    }

    private static bool Differ(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) >= 1e-10f;

    private static bool Differ(float a, float b) => MathF.Abs(a - b) >= MathF.Max(1e-6f * MathF.Max(a, b), 8 * float.Epsilon);

    private void Turn(CardUI.CardUIStatus from, CardUI.CardUIStatus to)
    {
        var node = _card.Node;
        if (from.faceUp != to.faceUp)
        {
            var half = _duration / 2;
            _card.SetFaceUp(from.faceUp);
            node.LocalRotation = from.worldRotation;
            Timeline.At(_delay, node.TweenLocalRotation(EdgeOn, half))
                .At(_delay + half, () => _card.SetFaceUp(to.faceUp))
                .At(_delay + half, node.TweenRotation(to.worldRotation, half));
        }
        else if (Quaternion.Dot(from.worldRotation, to.worldRotation) <= 0.999999f)
        {
            node.Rotation = from.worldRotation;
            Timeline.At(_delay, node.TweenRotation(to.worldRotation, _duration));
        }
    }

    private void Travel(CardUI.CardUIStatus from, CardUI.CardUIStatus to)
    {
        var node = _card.Node;
        if (Differ(from.localScale, to.localScale))
        {
            node.LocalScale = from.localScale;
            Timeline.At(_delay, node.TweenScale(to.localScale, _duration));
        }

        if (Differ(from.worldPosition, to.worldPosition))
        {
            node.Position = from.worldPosition;
            Timeline.At(_delay, node.TweenMove(to.worldPosition, _duration));
        }
    }

    private void Fade(CardUI.CardUIStatus from, CardUI.CardUIStatus to)
    {
        if (Differ(from.alphaDisable, to.alphaDisable) && _card.imageDisable is { } overlay)
        {
            overlay.Alpha = from.alphaDisable;
            Timeline.At(_delay, overlay.TweenFade(to.alphaDisable, _duration));
        }

        if (Differ(from.alpha, to.alpha))
        {
            foreach (var image in _card.allImages)
            {
                image.Alpha = from.alpha;
                Timeline.At(_delay, image.TweenFade(to.alpha, _duration));
            }
        }
    }

    /// <summary>
    /// Settles in the pile on landing and turns over there, in the time of a flight. All of it is made now, so that nothing is
    /// built partway through the animation.
    /// </summary>
    private void TurnUpOnArrival(CardUI.CardUIStatus to)
    {
        var node = _card.Node;
        var (landed, half, up) = (_delay + _duration, _duration / 2, to with { faceUp = true });
        Timeline.At(landed, () =>
            {
                _card.SetToParent(to.parent);
                _card.SetRealStatus(up);
                _landed = up;
                node.LocalRotation = node.Rotation;
            })
            .At(landed, node.TweenLocalRotation(EdgeOn, half))
            .At(landed + half, () => _card.SetFaceUp(true))
            .At(landed + half, node.TweenRotation(up.worldRotation, half))
            .OnComplete(() => _landed = null);
    }

    private void Lift(Node parent)
    {
        if (_delay > 0)
        {
            Timeline.At(_delay, () => _card.SetToParent(parent));
        }
        else
        {
            _card.SetToParent(parent);
        }
    }

    private void Arrive(CardUI.CardUIStatus to)
    {
        _card.SetToParent(to.parent);
        _card.CancelAnimation(keepStatus: false);
        _isComplete = true;
        _finishedCallback?.Invoke(_card);
    }
}
