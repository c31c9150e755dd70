/*
 * Lays out a text bubble over a full-screen mask and defines the three clips that move it. The
 * animator sits on the bubble's frame, and at set times its clips call the frame's delegates,
 * which tell the dialog that a movement has reached its end or its turning point. A delegate left
 * null is skipped.
 */
namespace Game.Framework;

/// <summary>Passes the events of the bubble's clips on to its dialog.</summary>
public sealed class TextBubbleFrame : Component
{
    public Action? frameEventAppearFinished;
    public Action? frameEventDisappearFinished;
    public Action? frameEventCollapseFinished;
}

public sealed partial class TextDialog
{
    private readonly Box _mask = new(Palette.Scrim);
    private readonly Button m_mainPanelButton = ClickCatcher();
    private readonly UITextTypeWriter _typewriter = new();
    private readonly Label m_text = Body().FlushLeft();
    private readonly Image m_imageJt = Icon("chevron_right").Colored(Palette.Main);
    private readonly TextBubbleFrame m_textBubbleFrame = new();

    /// <summary>
    /// Switch reports twice: at 0.12 s the bubble has shrunk to nothing, the moment when a change
    /// of its content goes unseen, and at 0.35 s it is back at full size and reports the same event
    /// as Appear.
    /// </summary>
    private readonly ClipPlayer m_animator = new(
        new Clip("Appear", 0.25f)
            .Scale("", (0, 0), (0.25f, 1, Ease.OutBack))
            .At<TextBubbleFrame>(0.25f, frame => frame.frameEventAppearFinished?.Invoke()),
        new Clip("Switch", 0.35f)
            .Scale("", (0, 1), (0.12f, 0, Ease.InQuad), (0.35f, 1, Ease.OutBack))
            .At<TextBubbleFrame>(0.12f, frame => frame.frameEventCollapseFinished?.Invoke())
            .At<TextBubbleFrame>(0.35f, frame => frame.frameEventAppearFinished?.Invoke()),
        new Clip("Close", 0.15f)
            .Scale("", (0, 1), (0.15f, 0, Ease.InQuad))
            .At<TextBubbleFrame>(0.15f, frame => frame.frameEventDisappearFinished?.Invoke()));

    protected override Node Build()
    {
        m_text.MinFontSize = TypeScale.Tiny;
        // The bubble starts at scale 0, where Appear begins. The button is the bubble's sibling,
        // not its child, so the clips do not shrink the area that takes clicks.
        return _mask.Stretched().Having(new Sorting { Layer = Layer.Popup }).With(
            m_textBubbleFrame.Sized(Frame.UsualWidth, 208).Scaled(0).AsPaper().Having(m_animator).With(
                m_text.Having(_typewriter).Stretched(new Insets(Space.XL, Space.M, 2 * Space.XL, Space.M)),
                m_imageJt.At(Anchor.BottomRight, -Space.M, Space.M)),
            m_mainPanelButton).Node;
    }
}
