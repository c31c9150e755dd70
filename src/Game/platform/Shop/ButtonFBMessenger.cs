/*
 * Builds the invite tile, decides whether it is visible and opens the invite dialog on a click.
 * Visibility is worked out at the start; after that, RefreshIcon has to be called again, for
 * instance through S, when wins or sharing change.
 */
namespace Game.Sdk;

/// <summary>The tile that invites a friend, once a day.</summary>
public sealed class ButtonFBMessenger : Component
{
    private static ButtonFBMessenger? s_instance;

    private Button m_button = null!;

    public static ButtonFBMessenger? S => s_instance;

    /// <summary>
    /// More than 5 wins are needed, so the sixth is the first that counts.
    /// </summary>
    public void RefreshIcon() =>
        Node.Active = DataMgr.S.s3Config.GetShareIsOpen() && !DataMgr.S.gameInfo.isSharedToday
            && DataMgr.S.player.totalWinCount > 5;

    protected override Node Build() => (m_button = FeatureTile("features/invite", "Shop.Invite")).Named("Invite").Node;

    protected override void OnCreated() => s_instance = this;

    protected override void OnStarted()
    {
        m_button.Clicked += OnClick;
        RefreshIcon();
    }

    protected override void OnDestroyed()
    {
        // A newer tile may have taken the slot, and clearing it regardless would lose that one.
        if (s_instance == this)
            s_instance = null;
    }

    private void OnClick() => UIFBMessengerInviteDialog.Show(Node, bResult: false);
}
