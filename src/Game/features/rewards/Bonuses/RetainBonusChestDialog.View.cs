/*
 * Lays out the chest dialog and animates a single chest. Build makes three empty places, one in
 * the centre and two at 230 to either side, and the dialog's other half fills those that suit the
 * reward. The hint and the claim button begin hidden, transparent and at scale 0, ready for
 * ShowChests to reveal.
 */
namespace Game.Features;

public sealed partial class RetainBonusChestDialog
{
    private Label m_hintText = null!;
    private Button m_claimButton = null!;
    private Node m_oneChestContainer = null!;
    private Node m_twoChest1stContainer = null!;
    private Node m_twoChest2ndContainer = null!;

    protected override Node Build() => SceneFrame(
        Display("Retain.Title"),
        new Node("Chests").Sized(Frame.UsualWidth, 500).With(
            m_oneChestContainer = Place(0), m_twoChest1stContainer = Place(-230), m_twoChest2ndContainer = Place(230)),
        new Node("Foot").Sized(Frame.UsualWidth, 220).With(
            m_hintText = Body("Retain.Hint").Colored(Palette.Light.WithAlpha(0)).Wide(Frame.UsualWidth).At(Anchor.Top).Hidden(),
            m_claimButton = PrimaryButton("Claim").Wide(420).At(Anchor.Bottom).Scaled(0).Hidden()));

    private static Node Place(float x) => new Node("Place").At(Anchor.Center, x, Space.XL);
}

/// <summary>One chest, which opens and shows its coins.</summary>
public sealed class RetainBonusChestBehaviour : Component
{
    /// <summary>
    /// Times both the chest and its label, which is full size at 1 + 0.4 = 1.4 seconds, before the
    /// claim button appears.
    /// </summary>
    private const float OpensAt = 1;

    /// <summary>
    /// Read once in OnStarted, so it is set when the chest is created.
    /// </summary>
    public int coinNum;

    private Label m_textPicReward = null!;

    protected override Node Build() => new Node("RetainBonusChest").With(
        new OpeningChest("chest", 400, OpensAt),
        m_textPicReward = Title().OnDark().At(Anchor.Center, y: -230).Scaled(0));

    protected override void OnStarted()
    {
        m_textPicReward.Text = $"#coin#+{coinNum}";
        m_textPicReward.Node.TweenScale(1, 0.4f).Eased(Ease.OutBack).Delayed(OpensAt);
    }
}
