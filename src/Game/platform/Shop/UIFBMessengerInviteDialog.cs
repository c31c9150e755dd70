/*
 * Asks the player to share the game and pays coins when the share succeeds. Show either opens the
 * dialog or, where no reward is due, shares straight away with a static handler, since no dialog
 * exists then. Both ways go through Share, which subscribes to SaShare before it starts, and each
 * handler removes itself when the answer comes.
 */
namespace Game.Sdk;

/// <summary>Offers coins for inviting a friend.</summary>
public sealed class UIFBMessengerInviteDialog : Component
{
    /// <summary>
    /// Static because the unpaid share has no instance to keep it in; it is read when the answer
    /// arrives.
    /// </summary>
    private static bool s_bResult;

    private Button m_shareButton = null!, m_closeButton = null!;

    private static int Reward => GameDefines.S.kMessengerShareReward;

    /// <summary>
    /// A regular player is offered the reward. Anyone else shares at once and unpaid, as one does from a result.
    /// </summary>
    public static void Show(Node shareButton, bool bResult)
    {
        s_bResult = bResult;
        // The reward needs at least one day and ten wins: with days 1 and totalWinCount 9 the
        // share goes out unpaid, with 10 the dialog opens.
        if (!bResult && DataMgr.S.s3Config.GetShareHasReward() && DataMgr.S.player is { days: > 0, totalWinCount: > 9 })
        {
            SFXMgr.Basic(BasicSound.OpenDialog);
            UIMgr.S.OpenUIDialog(UIDialogName.FBMessengerInviteDialog);
        }
        else
        {
            Share(shareButton, OnShareDidFinishedStatic);
        }
    }

    protected override Node Build() => DialogFrame("Shop.InviteTitle", close: out m_closeButton,
        CenteredRow(Space.L,
            Picture("features/invite", 220),
            CenteredColumn(0,
                Showcase("props/coins_medium", 200), Figure($"+{Reward}", TypeScale.Title).Colored(Palette.GoldInk)))
            .Padded(Space.L).On(Palette.GoldTint),
        Body("ShareThisGame", Stressed(Reward, Palette.GoldInk)),
        m_shareButton = PrimaryButton("Shop.Share", "share").Named("Share"));

    protected override void OnStarted()
    {
        m_shareButton.Clicked += OnShare;
        m_closeButton.Clicked += OnClose;
    }

    /// <summary>
    /// SaShare's event is static and would otherwise keep a destroyed dialog subscribed.
    /// </summary>
    protected override void OnDestroyed() => SaShare.eventMessengerShare -= OnShareDidFinished;

    private static void Share(Node from, SaShare.OnMessengerShare finished)
    {
        // Removing first keeps a single subscription when an earlier share was never answered, so
        // one success cannot pay twice.
        SaShare.eventMessengerShare -= finished;
        SaShare.eventMessengerShare += finished;
        SaShare.Share2Messenger(SaUI.ToScreenRect(from));
        ZRJni.IsPausedByApp = true;
    }

    private static void OnShareDidFinishedStatic(bool succeed)
    {
        SaShare.eventMessengerShare -= OnShareDidFinishedStatic;
        // A share made from a result does not use up the day's share.
        if (succeed && !s_bResult)
            MarkShared();
    }

    private static void MarkShared()
    {
        DataMgr.S.gameInfo.isSharedToday = true;
        ButtonFBMessenger.S?.RefreshIcon();
    }

    private void OnShare()
    {
        SFXMgr.Basic(BasicSound.Tap);
        Share(m_shareButton.Node, OnShareDidFinished);
    }

    private void OnShareDidFinished(bool succeed)
    {
        SaShare.eventMessengerShare -= OnShareDidFinished;
        // After a failed share the dialog stays open, and its button can start another.
        if (!succeed)
            return;

        Close();
        Coins.Grant(Reward, ECoinGainType.share);
        MarkShared();
    }

    private void OnClose()
    {
        SFXMgr.Basic(BasicSound.CloseDialog);
        Close();
    }

    private void Close()
    {
        // Both buttons go dead first, so a tap during closing starts no second share.
        m_shareButton.Interactable = m_closeButton.Interactable = false;
        UIMgr.S.CloseUIDialog(UIDialogName.FBMessengerInviteDialog);
    }
}
