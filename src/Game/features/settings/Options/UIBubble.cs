/*
 * Show runs a single fade sequence over one label, so a new message replaces the one on display
 * instead of waiting behind it.
 */
namespace Game.Features;

/// <summary>A short message that fades in above its parent, stays for a moment, and fades out.</summary>
public sealed class UIBubble : Component
{
    private const float m_fade_time = 0.5f;
    private const float m_stay_time = 1.5f;

    private readonly Label m_text = Caption().Bold().OnDark().OneLine();
    private readonly Group _fade = new() { TakesHits = false };
    private Sequence? _showing;

    public void Show(string text)
    {
        // The earlier run has to end first, or its last step would hide the node while the new
        // text is still up.
        _showing?.Kill();
        (m_text.Text, _fade.Alpha, Node.Active) = (text, 0, true);
        _showing = new Sequence(Node)
            .Then(_fade.TweenFade(1, m_fade_time)).Wait(m_stay_time).Then(_fade.TweenFade(0, m_fade_time))
            .Then(() => Node.Active = false);
    }

    protected override Node Build() => Row(0, m_text).Padded(new Insets(Space.M, Space.S)).On(Palette.Ink, Sizes.Round)
        .Having(_fade).Pinned(Anchor.Top, y: 64).Hidden().Node;
}
