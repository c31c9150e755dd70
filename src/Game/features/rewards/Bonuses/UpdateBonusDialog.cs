/*
 * Show stores the amount and the callback on the dialog, and OnStarted then writes the amount,
 * credits it and wires the claim button. The claim plays the coin flight for that amount, closes
 * the dialog and last calls back, so the caller goes on only after a claim.
 */
namespace Game.Features;

/// <summary>Pays the bonus for a new version as it opens; the claim only lets the coins fly.</summary>
public sealed class UpdateBonusDialog : Component
{
    public int bonusNum;
    public Action? closeCallback;

    private Label m_rewardValueText = null!;
    private Button m_claimButton = null!;

    public static void Show(int num, Action? closeCallback) => UIMgr.S.OpenUIDialog<UpdateBonusDialog>(
        UIDialogName.UpdateBonusDialog, dialog => (dialog.bonusNum, dialog.closeCallback) = (num, closeCallback));

    protected override Node Build() => DialogFrame("Update.BonusTitle",
        Showcase("props/gift", 280).Aligned(Align.Center),
        Body("Update.BonusText"),
        m_rewardValueText = Title(),
        m_claimButton = PrimaryButton("Claim")).Widths(800, 800);

    protected override void OnStarted()
    {
        m_rewardValueText.Text = $"#coin# +{bonusNum}";
        Coins.Credit(bonusNum, nameof(ECoinGainType.update));
        m_claimButton.Clicked += () =>
        {
            // Switched off first, so a second click can't start another flight or call back twice.
            m_claimButton.Interactable = false;
            UIMgr.S.AddCoins(bonusNum, Vector3.Zero);
            UIMgr.S.CloseUIDialog(UIDialogName.UpdateBonusDialog);
            closeCallback?.Invoke();
        };
    }
}
