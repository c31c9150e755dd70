using Game.CardGame.Spider;

namespace Game.CardGame;

// Snapshots of the widget's look, and the one animation that it can run by itself.
public sealed partial class CardUI
{
    private const float RestAfterFade = 0.3f;

    private Tween? m_animationSeq;

    /// <summary>Where the widget belongs: the look at which its animations end.</summary>
    public CardUIStatus? m_realUIStatus { get; private set; }

    /// <param name="order">The index among the parent's children.</param>
    /// <param name="alphaDisable">The alpha of the dimming overlay.</param>
    public sealed record CardUIStatus(
        Node parent,
        Vector3 worldPosition,
        Quaternion worldRotation,
        Vector3 localScale,
        int order,
        bool faceUp,
        float alphaDisable,
        float alpha);

    public CardUIStatus GetCurrentUIStatus() => new(
        Node.Parent ?? throw new InvalidOperationException("The card lies nowhere."),
        Node.Position,
        Node.Rotation,
        Node.LocalScale,
        Node.SiblingIndex,
        m_imageCardFront.Node.Active,
        m_imageDisable.Alpha,
        m_imageCardFront.Alpha);

    public void SaveCurrentUIStatus() => m_realUIStatus = GetCurrentUIStatus();

    /// <summary>Takes a look made beforehand as the real status.</summary>
    public void SetRealStatus(CardUIStatus status) => m_realUIStatus = status;

    /// <summary>Takes on the real status, all but its order.</summary>
    public void RevertToRealStatus()
    {
        if (m_realUIStatus is not { } real)
        {
            return;
        }

        SetToParent(real.parent);
        (Node.Position, Node.Rotation, Node.LocalScale) = (real.worldPosition, real.worldRotation, real.localScale);
        SetFaceUp(real.faceUp);
        m_imageDisable.Alpha = real.alphaDisable;
        SetAlpha(real.alpha);
    }

    /// <summary>Stops the widget's own animation, if one runs: where it is, or else at the real status.</summary>
    public void CancelAnimation(bool keepStatus)
    {
        if (m_animationSeq is not { } running)
        {
            return;
        }

        m_animationSeq = null;
        running.Kill();
        if (!keepStatus)
        {
            RevertToRealStatus();
        }
    }

    public void DoShakeAnimation(float duration, Action? finished)
    {
        CancelAnimation(keepStatus: true);
        HapticMgr.S.Occurre(HapticType.Error);
        Run(CardsShakeAnimation.Shake(Node, duration), finished);
    }

    public void DoFadeAnimation(bool fadeIn, float duration, Action? finished)
    {
        CancelAnimation(keepStatus: true);
        var fade = new Sequence(Node);
        Array.ForEach(allImages, image => fade.With(image.TweenFade(fadeIn ? 1 : 0, duration)));
        Run(fade.Wait(RestAfterFade), finished);
    }

    /// <summary>Travels from a snapshot to the real status; with nothing to change it finishes within the call.</summary>
    public void DoChangeUIStatusAnimation(
        CardUIStatus from, Node? topParent, float duration, Action<CardUI>? finished, float delay)
    {
        if (new CardMoveAnimation(this, from, topParent, duration, delay, finished).Execute() is { } move)
        {
            m_animationSeq = move;
        }
    }

    private void Run(Tween animation, Action? finished) => m_animationSeq = animation.OnComplete(() =>
    {
        m_animationSeq = null;
        finished?.Invoke();
    });
}
