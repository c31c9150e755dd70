/*
 * Plays one of two clips on a hand with a ring behind it: a looping tap, or the single tap that
 * ComeOutOnce starts, in which the hand also fades in and out. Both come from Tapping and differ
 * in length and in the moment of touch.
 */
namespace Game.Features;

/// <summary>A hand that taps the point where its node is, and goes on tapping unless it is told otherwise.</summary>
public sealed class GuideFinger : Component
{
    private const string Once = "finger_out";

    /// <summary>
    /// The tip as a fraction of the 140 by 170 picture, about 0.37 across and 0.96 up. As the pivot
    /// it is the point that reaches zero when the hand comes down.
    /// </summary>
    private static readonly Vector2 Fingertip = new(52f / 140, 1 - 6f / 170);
    private static readonly Vector2 Lifted = new(26, -34);

    private readonly ClipPlayer _player = new(
        Tapping(new Clip("finger_an", 1.2f, loops: true), at: 0.45f),
        Tapping(new Clip(Once, 3.2f), at: 2).Fade("Hand", (0, 0), (0.4f, 1), (2.7f, 1), (3.2f, 0)));

    public void ComeOutOnce() => _player.Play(Once);

    protected override Node Build()
    {
        var hand = Picture("props/hand", 140, 170).Named("Hand").Turned(20);
        hand.Node.Pivot = Fingertip;
        var ripple = Picture("features/ring", 110).Colored(Palette.Gold).Named("Ripple");
        return new Node().Untouchable().With(new Node("Finger").Having(_player).With(ripple, hand));
    }

    /// <summary>
    /// With at = 0.45 the hand sets off at 0.05, touches at 0.45, rests until 0.65 and is lifted by
    /// 1.15, inside the 1.2 second loop. Below 0.4 the first key would fall before zero.
    /// </summary>
    private static Clip Tapping(Clip clip, float at) => clip
        .Move("Hand", (at - 0.4f, Lifted), (at, Vector2.Zero), (at + 0.2f, Vector2.Zero), (at + 0.7f, Lifted))
        .Scale("Hand", (at - 0.1f, 1), (at + 0.05f, 0.9f), (at + 0.3f, 1))
        .Scale("Ripple", (at, 0.2f), (at + 0.6f, 1.3f, Ease.OutQuad))
        .Fade("Ripple", (at, 0), (at + 0.05f, 1), (at + 0.6f, 0));
}
