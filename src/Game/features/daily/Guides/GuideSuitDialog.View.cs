/*
 * Builds a single frame for all the pages, with all five buttons in one row; ShowPage then fills
 * the texts and the picture and leaves active only the buttons of the page.
 */
namespace Game.Features;

public sealed partial class GuideSuitDialog
{
    /// <summary>
    /// Indexed by the guide's step, 0 to 2, so the order must match that of m_titleKey and
    /// m_contentKey.
    /// </summary>
    private readonly Sprite?[] m_sprites = [Art.Get("daily/suits_try"), Art.Get("daily/suits_stay"), Art.Get("daily/suits_settings")];

    private Label m_textTitle = null!;
    private Label m_textContent = null!;
    private Image m_image = null!;
    private Button m_buttonNotNow = null!;
    private Button m_buttonTryNow = null!;
    private Button m_buttonNo = null!;
    private Button m_buttonYes = null!;
    private Button m_buttonOk = null!;

    protected override Node Build()
    {
        var frame = DialogFrame(null,
            CenteredRow(0, m_image = Picture(null, 640, 340)).AsInset(),
            Column(0, m_textContent = Body()).Padded(Space.S),
            EvenRow(Space.M,
                m_buttonNotNow = SecondaryButton("SuitGuide.NotNow").Named("NotNow"),
                m_buttonTryNow = PrimaryButton("SuitGuide.TryNow").Named("TryNow"),
                m_buttonNo = SecondaryButton("SuitGuide.No").Named("No"),
                m_buttonYes = PrimaryButton("SuitGuide.Yes").Named("Yes"),
                m_buttonOk = PrimaryButton("Alert.OK").Named("OK")));
        // The frame makes its own title label, which is kept here so that ShowPage can bind the
        // text of each page.
        m_textTitle = frame.Title;
        return frame;
    }
}
