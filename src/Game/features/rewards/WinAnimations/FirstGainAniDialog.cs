/*
 * Opens a dialog with a fan of three pictures and two ways out, and sees that the callback given
 * to Show is passed on by both. The close button shuts the dialog and runs the callback directly,
 * while the theme button shuts it and hands the callback to the bag. TaskCollectWinAni opens it at
 * app launch, with a callback that finishes the launch popup.
 */
namespace Game.Features;

/// <summary>Tells the player, once, where the win animations can be watched.</summary>
public sealed class FirstGainAniDialog : Component
{
    private Button m_buttonClose = null!;
    private Button m_buttonTheme = null!;
    private Action? m_finishCallBack;

    public static void Show(Action finishCallBack)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog<FirstGainAniDialog>(UIDialogName.FirstGainAniDialog,
            dialog => dialog.m_finishCallBack = finishCallBack);
    }

    /// <summary>
    /// The last argument of Thumbnail is its side of the fan. Side -1 ends at (-220, 10 - 24 = -14)
    /// turned by 10, side 1 mirrors it, and side 0 ends upright at (0, 10).
    /// </summary>
    protected override Node Build() => DialogFrame("Bag.FirstGain.Title", close: out m_buttonClose,
        new Node("Picture").Tall(380).With(
            Picture("props/glow", 760, 380).Colored(Palette.Gold),
            Thumbnail("thumbs/win_fan", -1), Thumbnail("thumbs/win_spiral", 1), Thumbnail("thumbs/win_carousel", 0)),
        Body("Bag.FirstGain.Text"),
        m_buttonTheme = PrimaryButton("Bag.FirstGain.Show", "palette"));

    protected override void OnCreated()
    {
        m_buttonClose.Clicked += () =>
        {
            SFXMgr.Basic(BasicSound.CloseDialog);
            UIMgr.S.CloseUIDialog(UIDialogName.FirstGainAniDialog);
            m_finishCallBack?.Invoke();
        };
        m_buttonTheme.Clicked += () =>
        {
            UIMgr.S.CloseUIDialog(UIDialogName.FirstGainAniDialog);
            // The callback is not run here: the bag receives it, so this button alone does not
            // finish the launch popup.
            BagDialog.Show(BagDialog.eBagType.HOME, m_finishCallBack);
        };
    }

    /// <summary>One of a fan of three, which opens as the dialog appears.</summary>
    private static Box Thumbnail(string picture, int side) => new Box(Palette.Light, Sizes.Corner) { Shadow = Palette.SoftShadow }
        .Sized(256, 316).With(Picture(picture, 240, 300))
        .Having(new ClipPlayer(new Clip("Open", 0.7f)
            .Move("", (0.1f, Vector2.Zero), (0.7f, new Vector2(220 * side, 10 - 24 * side * side), Ease.OutBack))
            .Turn("", (0.1f, 0), (0.7f, -10 * side, Ease.OutBack))));
}
