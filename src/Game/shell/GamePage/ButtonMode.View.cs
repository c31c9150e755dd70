/*
 * Builds the mode button and switches its look. Build must run before ShowLook, as it sets the
 * fields that ShowLook changes.
 */
namespace Game.Shell;

public sealed partial class ButtonMode
{
    // By look: an ordinary game, the challenge of another day, today's challenge.
    private readonly Sprite?[] m_sprIcon = [Art.Get("props/star"), Art.Get("features/medal_silver"), Art.Get("features/medal")];
    /// <summary>
    /// Matched by position to m_sprIcon, so a new look needs an entry in both.
    /// </summary>
    private readonly Color[] _ringColors = [Palette.Gold, Palette.QuietLight, Palette.Gold];

    private FeatureEntry m_button = null!;
    private Image m_imageIcon = null!;
    private Image m_imageProgressBar = null!;

    protected override Node Build()
    {
        m_button = RoundFeature(null, "Mode.Star").Named("Mode");
        m_imageIcon = m_button.Picture;
        m_imageProgressBar = m_button.AddRing(Palette.Gold);
        return m_button.Node;
    }

    /// <summary>
    /// Takes 0 to 2; any other index throws. Look 1 gives the silver medal, the QuietLight ring and
    /// the medal caption.
    /// </summary>
    private void ShowLook(int look)
    {
        m_imageIcon.Sprite = m_sprIcon[look];
        m_imageProgressBar.Color = _ringColors[look];
        m_button.Caption.Bind(look == 0 ? "Mode.Star" : "Mode.Medal");
    }
}
