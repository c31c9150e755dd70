namespace Game.CardGame;

/// <summary>The golden frame that blinks over a pile during a hint. It is drawn above the dimmed table.</summary>
public sealed class PileLight : Component
{
    private const float Rim = 5;

    private static readonly float[] Pulses = [1, 0.3f, 1, 0.3f, 1, 0];

    private readonly Group _fader = new();
    private Sequence? m_animationSeq;

    /// <summary>A frame to lay around cards; it takes no clicks.</summary>
    public static Box Frame() => new(Palette.Gold.WithAlpha(0.2f), CardUI.CornerRadius + Rim)
    {
        Border = new BoxBorder(Palette.Gold, Rim + 2),
        TakesHits = false,
    };

    public void Blink(float duration, Action? finished)
    {
        Cancel();
        (Node.Active, _fader.Alpha) = (true, 0);
        m_animationSeq = new Sequence(Node);
        foreach (var alpha in Pulses)
        {
            m_animationSeq.Then(_fader.TweenFade(alpha, duration / Pulses.Length));
        }

        m_animationSeq.OnComplete(() =>
        {
            Node.Active = false;
            finished?.Invoke();
        });
    }

    public void Cancel()
    {
        m_animationSeq?.Kill();
        Node.Active = false;
    }

    protected override Node Build() => new Node().Sized(CardUI.Size.X, CardUI.Size.Y)
        .Having(_fader).Having(new Sorting()).Hidden()
        .With(Frame().Stretched(-Rim));
}
