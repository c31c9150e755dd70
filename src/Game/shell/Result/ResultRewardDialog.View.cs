/*
 * Lays out the chest dialog with its later elements hidden and its title scaled to zero. The other
 * half of the class reveals them in step with the chest, and after a successful video swaps the
 * watch button for Claim.
 */
namespace Game.Shell;

public sealed partial class ResultRewardDialog
{
    private const float ButtonWidth = 520;

    private readonly ResultChestComponent m_resultChest = new(m_nMultiples);
    private readonly ButtonRemoveAds m_buttonRemoveAds = new();
    /// <summary>
    /// Assigned in Build, so nothing may touch them before it has run; OnCreated attaches the click
    /// handlers.
    /// </summary>
    private Button m_buttonClose = null!, m_buttonWatch = null!, m_buttonClaim = null!;
    private Label m_textTitle = null!, m_textHint = null!;
    private Node m_light10 = null!, m_light1 = null!, m_wordLight = null!;

    // What comes later has its room from the start, so that the chest stays where it is.
    protected override Node Build()
    {
        var frame = SceneFrame(close: out m_buttonClose,
            m_textTitle = Title().OnDark().OneLine().Named("Title").Scaled(0).With(m_wordLight = Sparkles().Hidden().Node),
            new Node("Stage").Sized(ResultChestComponent.Side).With(
                m_light10 = Sunburst(900).Hidden().Node, m_light1 = Glow(900).Hidden().Node, m_resultChest.At(Anchor.Center)),
            CenteredColumn(Space.M,
                m_textHint = Body().OnDark().OneLine().Hidden(),
                m_buttonWatch = VideoButton("Shop.Watch").Named("Watch").Wide(ButtonWidth).Hidden(),
                m_buttonClaim = PrimaryButton("Claim").Wide(ButtonWidth).Hidden()).Sized(Frame.UsualWidth, 200));
        // Stays hidden until OnChestAnimationOver, so the dialog cannot be closed while the chest
        // is still opening.
        m_buttonClose.Hidden();
        return frame.With(m_buttonRemoveAds.At(Anchor.TopLeft, Space.L, -Space.L));
    }
}
