/*
 * Lays out the confirmation dialog: the local copy and the cloud copy as two cards with an arrow
 * between them, then a description and one button. Build fills the fields that the other half of
 * the class uses, and ShowDirection afterwards sets whatever differs between an upload and a
 * download.
 */
using static Game.Features.AccountViews;

namespace Game.Features;

public sealed partial class FBRecoverConfirmDialog
{
    private Label m_textTitle = null!;
    private Label m_textCloudCoins = null!;
    private Label m_textCloudRank = null!;
    private Label m_textLocalCoins = null!;
    private Label m_textLocalRank = null!;
    private Label m_textDescription = null!;
    private LabelButton m_buttonConfirm = null!;
    private Button m_buttonClose = null!;
    private Image _arrow = null!;

    protected override Node Build()
    {
        // The title and the button's caption are null here because they depend on the direction,
        // which ShowDirection applies.
        var frame = DialogFrame(null, close: out m_buttonClose,
            Row(Space.S,
                CopyCard("computer", "Backup.Local", out m_textLocalRank, out m_textLocalCoins).Wide(1).Growing(),
                CenteredRow(0, _arrow = Icon("forward").OnDark()).Sized(72).On(Palette.Main, Sizes.Round),
                CopyCard("cloud_cards", "Backup.Copy", out m_textCloudRank, out m_textCloudCoins).Wide(1).Growing()),
            m_textDescription = Body(),
            m_buttonConfirm = PrimaryButton(null).Named("Confirm"));
        m_textTitle = frame.Title;
        return frame.Widths(landscape: 1080);
    }

    private void ShowDirection()
    {
        m_textTitle.Bind(m_bUpload ? "Upload to Cloud" : "Download from Cloud");
        m_textDescription.Bind(m_bUpload ? "FBUploadConfirmHint" : "FBDownloadConfirmHint");
        m_buttonConfirm.Caption.Bind(m_bUpload ? "Backup.ConfirmUpload" : "Backup.ConfirmDownload");
        // The local card comes first and the cloud card second, so the arrow is turned round for a
        // download, which goes from cloud to local.
        _arrow.Turned(m_bUpload ? 0 : 180);
    }
}
