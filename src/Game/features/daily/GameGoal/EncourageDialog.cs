/*
 * Shows a toast that lives as long as its clip: it scales in, holds, then fades while it moves.
 * Show sets the flag through the open callback, and OnStarted reads it to choose the text or
 * picture and the sound. A timer of the clip's length closes the dialog, and a tap on the row does
 * the same earlier.
 */
namespace Game.Features;

/// <summary>A word of praise that closes by itself: for the first completed column, or for a game goal half done.</summary>
public sealed class EncourageDialog : Component
{
    private const float CheerDelay = 0.5f;

    /// <summary>
    /// The fade reaches 0 at 2.2, which is also the clip's length, so the toast is out of sight
    /// when the timer calls Close. Change both together.
    /// </summary>
    private readonly Clip m_animationClip = new Clip("Toast", 2.2f)
        .Scale("", (0, 0), (0.35f, 1, Ease.OutBack)).Fade("", (1.8f, 1), (2.2f, 0)).MoveY("", (1.6f, 0), (2.2f, 80));

    private readonly Label m_text = Title().OnDark().OneLine();
    private readonly Image m_imageFirst = Picture("props/star", 160);
    private readonly Image m_imageOther = Picture("features/medal", 160);
    private bool m_bIsFirst;

    public static void Show(bool bIsFirst) =>
        UIMgr.S.OpenUIDialog<EncourageDialog>(UIDialogName.EncourageDialog, dialog => dialog.m_bIsFirst = bIsFirst);

    protected override Node Build() => new Node().Stretched().Having(new Sorting { Layer = Layer.Popup }).With(
        CenteredRow(Space.M, m_imageFirst, m_imageOther, m_text, Sparkles()).Padded(new Insets(Space.XL, Space.M))
            .On(Palette.FeltEdge, Sizes.Round).AtMost(width: Frame.UsualWidth).Having(new ClipPlayer(m_animationClip)).Having(new Button(Close)));

    protected override void OnStarted()
    {
        m_text.Text = Loc.Get(m_bIsFirst ? "FirstColumnDone" : "GoalHalfwayDone");
        // An empty text falls back to one picture: the star for the first column, the medal
        // otherwise. With a text, both pictures stay off.
        bool hasText = m_text.Text != "";
        m_text.Node.Active = hasText;
        m_imageFirst.Node.Active = !hasText && m_bIsFirst;
        m_imageOther.Node.Active = !hasText && !m_bIsFirst;
        After(CheerDelay, () => SFXMgr.Effect(m_bIsFirst ? EffectSound.Nice : EffectSound.Bravo));
        After(m_animationClip.Length, Close);
    }

    private static void Close() => UIMgr.S.CloseUIDialog(UIDialogName.EncourageDialog);
}
