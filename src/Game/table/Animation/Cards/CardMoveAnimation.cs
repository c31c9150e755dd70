namespace Game.CardGame.Spider;

/// <summary>
/// Carries one widget from a remembered look to another, by default its real status, changing only what differs. Between two
/// parents it travels under <paramref name="transContainer"/>, above the piles.
/// </summary>
public class CardMoveAnimation(
    CardUI card,
    CardUI.CardUIStatus fromStatus,
    Node? transContainer,
    float duration,
    float delay = 0,
    Action<CardUI>? finishedCallback = null,
    CardUI.CardUIStatus? toStatus = null) : ICustomAnimation
{
    private static readonly Vector3 EdgeOn = new(0, 85, 0);

    private readonly CardUI _card = card ?? throw new ArgumentNullException(nameof(card));
    private Sequence? _tween;

    public bool IsComplete { get; private set; }

    private Sequence Timeline => _tween ??= new Sequence(_card.Node);

    /// <summary>Turns a widget face up where it lies.</summary>
    public static void FlipUp(CardUI card, float duration, Action<CardUI>? finished = null)
    {
        var faceDown = card.GetCurrentUIStatus();
        card.SetFaceUp(true);
        card.SaveCurrentUIStatus();
        new CardMoveAnimation(card, faceDown, card.Node.Parent, duration, 0, finished).Execute();
    }

    public Tween? Execute()
    {
        if (!_card.IsAlive())
        {
            IsComplete = true;
            return null;
        }

        // A flip that has outlived its deal would otherwise go on turning the card.
        _card.CancelAnimation(keepStatus: true);
        _card.Node.KillTweens();

        var to = toStatus ?? _card.m_realUIStatus ?? _card.GetCurrentUIStatus();
        Turn(fromStatus, to);
        Travel(fromStatus, to);
        Fade(fromStatus, to);
        if (fromStatus.parent != to.parent)
        {
            Lift(transContainer ?? to.parent);
        }

        if (_tween is null)
        {
            Arrive(to);
        }

        return _tween?.OnComplete(() => Arrive(to));
    }

    public void Cancel() => _tween?.Kill();

    private static bool Differ(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) >= 1e-10f;

    private static bool Differ(float a, float b) => MathF.Abs(a - b) >= MathF.Max(1e-6f * MathF.Max(a, b), 8 * float.Epsilon);

    private void Turn(CardUI.CardUIStatus from, CardUI.CardUIStatus to)
    {
        var node = _card.Node;
        if (from.faceUp != to.faceUp)
        {
            var half = duration / 2;
            _card.SetFaceUp(from.faceUp);
            node.LocalRotation = from.worldRotation;
            Timeline.At(delay, node.TweenLocalRotation(EdgeOn, half))
                .At(delay + half, () => _card.SetFaceUp(to.faceUp))
                .At(delay + half, node.TweenRotation(to.worldRotation, half));
        }
        else if (Quaternion.Dot(from.worldRotation, to.worldRotation) <= 0.999999f)
        {
            node.Rotation = from.worldRotation;
            Timeline.At(delay, node.TweenRotation(to.worldRotation, duration));
        }
    }

    private void Travel(CardUI.CardUIStatus from, CardUI.CardUIStatus to)
    {
        var node = _card.Node;
        if (Differ(from.localScale, to.localScale))
        {
            node.LocalScale = from.localScale;
            Timeline.At(delay, node.TweenScale(to.localScale, duration));
        }

        if (Differ(from.worldPosition, to.worldPosition))
        {
            node.Position = from.worldPosition;
            Timeline.At(delay, node.TweenMove(to.worldPosition, duration));
        }
    }

    private void Fade(CardUI.CardUIStatus from, CardUI.CardUIStatus to)
    {
        if (Differ(from.alphaDisable, to.alphaDisable) && _card.imageDisable is { } overlay)
        {
            overlay.Alpha = from.alphaDisable;
            Timeline.At(delay, overlay.TweenFade(to.alphaDisable, duration));
        }

        if (Differ(from.alpha, to.alpha))
        {
            foreach (var image in _card.allImages)
            {
                image.Alpha = from.alpha;
                Timeline.At(delay, image.TweenFade(to.alpha, duration));
            }
        }
    }

    private void Lift(Node parent)
    {
        if (delay > 0)
        {
            Timeline.At(delay, () => _card.SetToParent(parent));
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
        IsComplete = true;
        finishedCallback?.Invoke(_card);
    }
}
