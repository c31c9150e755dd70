namespace Game.Features;

public sealed partial class TokensFlyEffect
{
    /// <summary>With more, the last token could not arrive within the effect's lifetime.</summary>
    private const int Slots = 12;
    private const float TokenSize = 76;
    private const float GoldenAngle = 2.39996f;

    private static readonly Dictionary<TextType, (Color Text, Color Shadow, Color Outline)> m_dicColor = new()
    {
        [TextType.COIN] = (Color.Hex(0xFDFF5B), Color.Hex(0xCC5B00), Color.Hex(0x6A3C00)),
        [TextType.TASK] = (Color.Hex(0xFFD884), Color.Hex(0xD75503), Color.Hex(0xA60F00)),
        [TextType.EXP] = (Color.Hex(0x8BFBFF), Color.Hex(0x4168EC), Color.Hex(0x0032B1)),
    };

    private Image[] m_tokenObjs = null!;
    private Node m_contentObj = null!;
    // The count lies on its heap: above it, it would land on whatever lies next, such as the row above a goal's figure.
    private Label m_tokensNumText = null!;

    protected override Node Build() => new Node().Stretched().AboveDialogs().With(
        m_contentObj = new Node("Content")
            .With(m_tokenObjs = [.. Enumerable.Range(0, Slots).Select(Token)])
            .With(m_tokensNumText = Display().At(Anchor.Center).Hidden()));

    /// <summary>
    /// The slots lie like the seeds of a sunflower, the last in the middle, so that any number make an even heap.
    /// </summary>
    private static Image Token(int slot)
    {
        int place = Slots - 1 - slot;
        float radius = 34 * MathF.Sqrt(place);
        var (sin, cos) = MathF.SinCos(place * GoldenAngle);
        return Picture("props/coin", TokenSize).At(Anchor.Center, 1.2f * radius * cos, 0.7f * radius * sin).Hidden();
    }

    private void PaintText()
    {
        var (text, shadow, outline) = m_dicColor[textType];
        m_tokensNumText.Color = text;
        m_tokensNumText.Shadow = new TextShadow(shadow, Drop: 7);
        m_tokensNumText.Outline = new TextOutline(outline, Width: 5);
    }
}
