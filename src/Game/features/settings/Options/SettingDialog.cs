/*
 * Connects the rows of the settings screen to what they open or change. OnCreated wires the
 * buttons, the switch and the orientation choice, and registers OnDataChanged for a list of
 * messages, each of which leads to a full RefreshUI. OnDestroyed removes those registrations.
 * Other handlers write to the player or the settings and then refresh the screen or send an event,
 * so that the rest of the game can follow.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Features;

/// <summary>The settings screen, and the way to the statistics, the rules, the backup and the account.</summary>
public sealed partial class SettingDialog : SettingsPanel
{
    /// <summary>
    /// Registering and unregistering both walk this array, so a message added here is covered at
    /// both ends.
    /// </summary>
    private static readonly DatasChangedMessage[] Messages =
    [
        DatasChangedMessage.RefreshName, DatasChangedMessage.RefreshSettings, DatasChangedMessage.OnFBLogin,
        DatasChangedMessage.OnRateDialogClose, DatasChangedMessage.OnCustomerServiceUnreadInfo,
    ];

    public enum SettingType
    {
        HOME,
        GAME,
    }

    /// <summary>
    /// The shared condition and the system data's switch must both allow the backup.
    /// </summary>
    protected override bool HasBackup => base.HasBackup && GameDefines.S.systemData.enableFbDataBackup;

    /// <summary>Challenges are dealt in one or two suits.</summary>
    protected override int OfferedSuitModes => TaskDailyChallenge.S.playingChallenge != null ? 2 : SuitModes.Names.Length;

    private static Player Player => DataMgr.S.player;

    /// <summary>
    /// Settings opened during a game go to the sliding panel, a separate dialog, and not to this
    /// screen.
    /// </summary>
    public static void Show(SettingType type) =>
        (type == SettingType.GAME ? UIDialogName.InGameSettingDialog : UIDialogName.SettingDialog).Open();

    protected override void OnCreated()
    {
        new TAData.Event.function("settings", "in").Send();
        base.OnCreated();
        // The challenge bar's switch is not offered on a wide screen.
        m_btnChallengeStatus.Node.Active = !Settings.isWideScreen;
        m_buttonName.Clicked += ChangeNameDialog.Show;
        m_buttonDeleteAccount.Clicked += DeleteAccount;
        m_buttonCopyAccountID.Clicked += CopyAccountId;
        m_buttonTestLevel.Clicked += AddTestWins;
        OnTap(m_buttonServiceTerms, ZRJni.ShowTerms);
        OnSwitch(m_btnChallengeStatus, FlipChallengeStatus);
        // One expression stores the orientation and passes the same value on, so the saved setting
        // and the applied one agree. The index comes straight from the row's options.
        OnChoice(m_goAdaptMode, mode => AdaptMgr.S.SetOrientation(Settings.adaptMode = (AdaptMgr.Type)mode));
        Array.ForEach(Messages, message => EventSystem.S.Register(message, OnDataChanged));
    }

    protected override void OnStarted()
    {
        // A one-time request: the flag is cleared before the tour plays, so the next opening does
        // not repeat it.
        if (!DataMgr.S.gameInfo.bSettingRoll)
            return;

        DataMgr.S.gameInfo.bSettingRoll = false;
        ScrollTour.Play(m_ScrollRect, delay: 1);
    }

    protected override void OnDestroyed() => Array.ForEach(Messages, message => EventSystem.S.UnRegister(message, OnDataChanged));

    protected override void CloseDialog()
    {
        new TAData.Event.function("settings", "out").Send();
        UIDialogName.SettingDialog.Close();
    }

    /// <summary>
    /// The refresh is passed along as the callback, to bring the rows up to date after rating.
    /// </summary>
    protected override void OpenRating() => RateDialog.Show(RefreshUI);

    protected override void Contact()
    {
        // The device's id, model and system go both into the mail's body and into a field of their
        // own.
        string userInfo = $"{TaskBackup.S.cachedDeviceId}\n {Machine.Model} {Machine.OperatingSystem}";
        VQCustomService.OpenSupport(new JsonObject
        {
            ["emailSubject"] = Loc.Format("Email Title", ZRJni.GetBundleDisplayName(), ZRJni.GetAppVersion()),
            ["emailBody"] = $"{Loc.Get("Email Body")}\n\n{userInfo}",
            ["userInfo"] = userInfo,
        }.ToJsonString());
    }

    protected override void OnChosen(ChoiceRow row)
    {
        SFXMgr.Basic(BasicSound.Tap);

        // A player who has found the suit modes needs no guide to them.
        if (row == m_goCardOption && TaskGuideSuit.S.step != -1)
        {
            TaskGuideSuit.S.step = -1;
            EventSystem.S.Send(UICommonMessage.RefreshSettingNewTag);
        }
    }

    private static void FlipChallengeStatus()
    {
        // The setting is flipped before the two events go out, so both listeners and statistics
        // see the new value.
        Settings.challengeStatus = !Settings.challengeStatus;
        EventSystem.S.Send(UICommonMessage.OnSettingChanged);
        new TAData.Event.StreakStatus { is_on = Settings.challengeStatus }.Send();
    }

    private void OnDataChanged(int key, object?[] param) => RefreshUI();

    /// <summary>Where the game may not delete accounts itself, a web page does, or else support.</summary>
    private void DeleteAccount()
    {
        // There are three ways in order: the game's own dialog, then the web page, and support if
        // the page could not be opened.
        if (DataMgr.S.s3Config.GetDeleteAccountOpen())
        {
            UIDialogName.DeleteAccountDialog.Open();
            return;
        }

        SFXMgr.Basic(BasicSound.Tap);
        if (!App.OpenUrl(InstallSettings.DeletionLink))
            Contact();
    }

    private void CopyAccountId()
    {
        App.Clipboard = Player.GetVQCloudUserId();
        m_copyBubble.Show(Loc.Get("Clipboard"));
    }

    private void AddTestWins()
    {
        // The sum is made in long and then clamped at both ends: 5 wins with -10 gives 0, and a
        // sum above 2147483647 stays at that number. Text that is not a number leaves the count
        // alone.
        if (int.TryParse(_testWins.Text, CultureInfo.InvariantCulture, out int wins))
            Player.totalWinCount = int.CreateSaturating(Math.Max(0, (long)Player.totalWinCount + wins));

        RefreshUI();
    }
}
