/*
 * Plays a one-shot animation in which a copied picture travels to or from the middle while a
 * number fades in and out. Show opens the effect and, if it got one, Play copies the sprite and
 * tint, works out the scale and picks FlyIn or FlyOut. Each of these builds a sequence, to which
 * Play adds the callback and then the destruction of the node, so an instance serves a single
 * flight.
 */
namespace Game.Shell;

/// <summary>A copy of a picture that flies from its place to the middle of the screen, or back, with a number.</summary>
public sealed class NotificationEffect : Component
{
    private const float m_offsetY = 120;
    private const float Beat = 0.3f;

    private Label m_textNum = null!;
    private Image m_imageTarget = null!;
    private float m_scale;
    private Sequence? m_seq;

    /// <summary>
    /// Flies in from the target when <paramref name="isIn"/>, else out to it; in the middle it is about scaleW wide.
    /// </summary>
    public static void Show(bool isIn, string num, Image targetImage, float scaleW, Action? callBack = null) =>
        UIMgr.S.OpenEffect<NotificationEffect>(UIEffectName.NotificationEffect)?.Play(isIn, num, targetImage, scaleW, callBack);

    protected override Node Build() => new Node().Stretched().AboveDialogs().With(
        m_imageTarget = Picture(null, Sizes.Icon).At(Anchor.Center),
        m_textNum = Display().At(Anchor.Center, x: 170));

    private void Play(bool isIn, string num, Image target, float scaleW, Action? callBack)
    {
        (m_imageTarget.Sprite, m_imageTarget.Color) = (target.Sprite, target.Color);
        m_imageTarget.SetNativeSize();
        // Needs the native size set just before. The floor makes the scale a whole number: a
        // picture 60 wide with scaleW 160 gets 2, not 2.67, and so shows 120 wide.
        m_scale = MathF.Floor(scaleW / m_imageTarget.Node.Size.X);
        (m_textNum.Text, m_textNum.Color) = (num, m_textNum.Color.WithAlpha(0));
        m_textNum.Node.AnchoredPosition += new Vector2(0, m_offsetY);
        m_seq?.Kill();
        m_seq = (isIn ? FlyIn(target.Node) : FlyOut(target.Node)).Then(callBack).Then(Node.Destroy);
    }

    private Sequence FlyIn(Node target)
    {
        var image = m_imageTarget.Node;
        // Takes the target's world position first, so that the LocalPosition read below is the
        // start of the path in this effect's space.
        image.Position = target.Position;
        return new Sequence(Node)
            .Then(image.TweenLocalPath(FlightPath.ToMiddle(image.LocalPosition, new Vector3(0, m_offsetY, 0)), 0.4f)
                .Eased(Ease.Linear))
            .With(image.TweenScale(m_scale, 0.4f).Eased(Ease.Linear))
            .Wait(Beat)
            .Then(m_textNum.TweenFade(1, Beat))
            .Then(m_imageTarget.TweenFade(0, Beat)).With(m_textNum.TweenFade(0, Beat));
    }

    private Sequence FlyOut(Node target)
    {
        var image = m_imageTarget.Node;
        // Replaces the tint copied in Play: on the way out the picture is white, and starts
        // transparent to fade in at the middle.
        m_imageTarget.Color = Color.White.WithAlpha(0);
        image.AnchoredPosition += new Vector2(0, m_offsetY);
        return new Sequence(Node)
            .Then(image.TweenScale(m_scale, Beat)).With(m_imageTarget.TweenFade(1, Beat))
            .Wait(Beat)
            .Then(m_textNum.TweenFade(1, Beat)).Then(m_textNum.TweenFade(0, Beat))
            .ThenFlyAway(image, FlightPath.ToTarget(image.LocalPosition, Node.ToLocal(target.Position)));
    }
}
