/*
 * Shows the coins and rank of a data summary and reports through a callback whether the player
 * keeps that data. Show opens the control and then fills it in, and the three buttons all end in
 * Close, which passes the answer on.
 */
using static Game.Features.AccountViews;

namespace Game.Features;

/// <summary>After a deletion, asks whether the progress on this machine is to be kept. Closing it keeps the progress.</summary>
public sealed class AccountSelectData : Component
{
    private Label m_textCoins = null!;
    private Label m_textRank = null!;
    private Button m_buttonConfirm = null!;
    private Button m_buttonDelete = null!;
    private Button m_buttonClose = null!;
    private CloseCallback? m_closeCallback;

    /// <param name="bConfirm">True to keep the data.</param>
    public delegate void CloseCallback(bool bConfirm);

    public static void Show(TaskBackup.DataSummary data, CloseCallback? closeCallback)
    {
        // Without a control the question is not shown and closeCallback is not called, so a caller
        // must not count on an answer.
        if (UIMgr.S.OpenGlobalControlOnce<AccountSelectData>(UIGlobalControlName.AccountSelectData) is not { } control)
            return;

        // The labels are assigned in Build, so it has to have run by the time the control is
        // returned.
        control.m_closeCallback = closeCallback;
        (control.m_textCoins.Text, control.m_textRank.Text) = ($"{data.coins}", $"{data.rank}");
    }

    protected override Node Build() => DialogFrame("Account.Keep.Title", close: out m_buttonClose,
        Body("Account.Keep.Text"),
        CopyCard("computer", "Backup.Local", out m_textRank, out m_textCoins).Wide(480).Aligned(Align.Center),
        EvenRow(Space.M,
            m_buttonDelete = SecondaryButton("Account.Keep.Erase", "trash").Named("Delete"),
            m_buttonConfirm = PrimaryButton("Account.Keep.Confirm").Named("Keep"))).Widths(Width, Width);

    protected override void OnCreated()
    {
        m_buttonConfirm.Clicked += () => Close(keep: true);
        // Dismissing the dialog counts as keeping the data. Only the delete button answers false.
        m_buttonClose.Clicked += () => Close(keep: true);
        m_buttonDelete.Clicked += () => Close(keep: false);
    }

    private void Close(bool keep)
    {
        UIMgr.S.CloseGlobalControl(UIGlobalControlName.AccountSelectData);
        Callbacks.Take(ref m_closeCallback)?.Invoke(keep);
    }
}
