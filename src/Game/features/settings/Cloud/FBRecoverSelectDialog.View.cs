/*
 * Lays out the dialog for choosing between upload and download. Build creates the controls for
 * both states, signed in and signed out, and ShowLogin switches between them, so it has to run at
 * the start and again after a login.
 */
using static Game.Features.AccountViews;

namespace Game.Features;

public sealed partial class FBRecoverSelectDialog
{
    private Button m_buttonFBLogin = null!;
    private Button m_buttonUpload = null!;
    private Button m_buttonDownload = null!;
    private Button m_buttonClose = null!;
    private FlexLayout _profile = null!;
    private Label _profileName = null!;
    private Label _explanation = null!;

    protected override Node Build() => DialogFrame("Backup.Title", close: out m_buttonClose,
        Emblem("cloud_cards"),
        _profile = CenteredRow(Space.S, Icon("person").Colored(Palette.MainInk), _profileName = Figure().Named("Profile")),
        _explanation = Body(),
        m_buttonFBLogin = PrimaryButton("Backup.SignIn", "person").Named("SignIn"),
        m_buttonUpload = PrimaryButton("Upload to Cloud", "cloud_up").Named("Upload"),
        m_buttonDownload = SecondaryButton("Download from Cloud", "cloud_down").Named("Download")).Widths(Width, Width);

    /// <summary>
    /// The sign-in button and the group of profile row, upload and download are never active
    /// together. The name shown is the login's user id, with markup off so that its characters
    /// appear as they are; a missing id gives an empty text.
    /// </summary>
    private void ShowLogin(VQFacebook.Token login)
    {
        m_buttonFBLogin.Node.Active = !login.isValid;
        m_buttonUpload.Node.Active = m_buttonDownload.Node.Active = _profile.Node.Active = login.isValid;
        (_profileName.Markup, _profileName.Text) = (false, login.userId ?? "");
        _explanation.Bind(login.isValid ? "Backup.Choose" : "Backup.Invitation");
    }
}
