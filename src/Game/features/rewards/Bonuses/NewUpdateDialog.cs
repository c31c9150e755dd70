/*
 * Presents an update with its bonus and passes the player's choice to two callbacks. Show plays
 * the sound and hands over the values while opening the dialog; OnStarted reads them once, so they
 * must be in place before it runs.
 */
namespace Game.Features;

/// <summary>Offers a new version with its bonus. A forced update cannot be closed.</summary>
public sealed class NewUpdateDialog : Component
{
    private bool m_forceUpdate;
    private int m_bonusNum;
    private Action? m_closeCallback;
    private Action? m_updateCallback;
    private Label m_rewardValueText = null!;
    private Label m_rewardDescriptionText = null!;
    private Button m_updateButton = null!;
    private Button m_closeButton = null!;

    public static void Show(int bonusNum, bool forceUpdate, Action? updateCallback, Action? closeCallback)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog<NewUpdateDialog>(UIDialogName.NewUpdateDialog, dialog =>
        {
            (dialog.m_bonusNum, dialog.m_forceUpdate) = (bonusNum, forceUpdate);
            (dialog.m_updateCallback, dialog.m_closeCallback) = (updateCallback, closeCallback);
        });
    }

    protected override Node Build() => DialogFrame("Update.OfferTitle", close: out m_closeButton,
        Showcase("props/gift", 280).Aligned(Align.Center),
        m_rewardDescriptionText = Body(),
        m_rewardValueText = Title(),
        m_updateButton = PrimaryButton("Update.Now", "cloud_down").Named("Update")).Widths(800, 800);

    protected override void OnStarted()
    {
        // Hiding this button is what makes an update forced, since its handler holds the only call
        // here that closes the dialog.
        m_closeButton.Node.Active = !m_forceUpdate;
        // The amount is only displayed; no coins are credited in this class.
        m_rewardValueText.Text = $"#coin# +{m_bonusNum}";
        m_rewardDescriptionText.Bind("Update now and you will get 200 coins", Stressed(m_bonusNum, Palette.GoldInk));
        // A click runs the callback alone and leaves the dialog open.
        m_updateButton.Clicked += m_updateCallback;
        m_closeButton.Clicked += () =>
        {
            // The callback runs while the dialog is still open.
            m_closeCallback?.Invoke();
            UIMgr.S.CloseUIDialog(UIDialogName.NewUpdateDialog);
        };
    }
}
