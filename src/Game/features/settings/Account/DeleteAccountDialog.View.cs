/*
 * Builds the three panes of the deletion dialog in one frame and switches between them. Build
 * creates the panes together and assigns the buttons and the text field, which OnCreated then
 * connects to their handlers. ShowPane moves the player from the explanation to the typed
 * confirmation and on to the final notice.
 */
using static Game.Features.AccountViews;

namespace Game.Features;

public sealed partial class DeleteAccountDialog
{
    /// <summary>
    /// The second delete button starts with this style. OnTyped swaps it for Armed while the typed
    /// word matches, and back again when it no longer does.
    /// </summary>
    private static readonly ButtonStyle Unarmed = new(Palette.Unarmed, Palette.QuietInk, Raised: false);
    private static readonly ButtonStyle Armed = new(Palette.Armed, Palette.Light);

    private FlexLayout m_firstPopDialog = null!;
    private FlexLayout m_secondPopDialog = null!;
    private FlexLayout m_thirdPopDialog = null!;
    private Button _close = null!;
    private Button m_buttonFirstCancel = null!;
    private Button m_buttonFirstDelete = null!;
    private Button m_buttonSecondCancel = null!;
    private LabelButton m_buttonSecondDelete = null!;
    private Button m_buttonThirdContinue = null!;
    private TextField m_deleteInput = null!;

    /// <summary>
    /// The word that the player has to type is the localized ConfirmationWord, and the same term is
    /// given to both delete buttons. Changing it for one of them alone would make the instruction
    /// and the button disagree.
    /// </summary>
    protected override Node Build() => DialogFrame("Account.Delete.Title", close: out _close,
        m_firstPopDialog = Column(Space.M,
            Emblem("cloud_gone"),
            Body("Account.Delete.Text"),
            EvenRow(Space.M,
                m_buttonFirstCancel = SecondaryButton("Account.Cancel").Named("Cancel"),
                m_buttonFirstDelete = DangerButton(ConfirmationWord, "trash"))),
        m_secondPopDialog = Column(Space.L,
            Body("Account.Delete.Type", Loc.Get(ConfirmationWord)),
            m_deleteInput = Input(limit: 30),
            EvenRow(Space.M,
                m_buttonSecondCancel = SecondaryButton("Account.Cancel").Named("Cancel"),
                m_buttonSecondDelete = StyledButton(Unarmed, ConfirmationWord))),
        m_thirdPopDialog = Column(Space.M,
            Emblem("hourglass"),
            Column(Space.M,
                Point("exit", "Account.Delete.Quits"),
                Point("undo", "Account.Delete.Grace"),
                Point("trash", "Account.Delete.Final")).AsInset(),
            m_buttonThirdContinue = DangerButton("Account.Delete.Continue").Named("Request"))).Widths(Width, Width);

    private static FlexLayout Point(string icon, string term) =>
        Row(Space.M, Icon(icon).Colored(Palette.Danger).Aligned(Align.Start), Body(term).FlushLeft().Growing());

    /// <summary>
    /// Activates the given pane and deactivates the other two. It has to be called once before the
    /// dialog is used, because Build does not hide any pane.
    /// </summary>
    private void ShowPane(FlexLayout shown)
    {
        foreach (var pane in (FlexLayout[])[m_firstPopDialog, m_secondPopDialog, m_thirdPopDialog])
            pane.Node.Active = pane == shown;
    }
}
