/*
 * Fills in the help offer for the magic wand, in two forms: an ordinary one, and one for a dead
 * end with its own title, picture and free use. Show passes the form and the callback to the
 * dialog, and the base class then runs the buttons. Payment only records on the player how the
 * wand was obtained; OnUsed or OnDeclined then gives the caller its answer.
 */
namespace Game.Shell;

/// <summary>Asks how the magic wand is to be paid for. Coins are taken later, when its animation has ended.</summary>
public sealed class MagicWandDialog() : HelpOfferDialog(UIDialogName.MagicWandDialog, new VideoOffer(35))
{
    private const string GuideTag = "Magic";

    private Label m_textTitle = null!;
    private Node[] m_goFail = null!;
    private Action<bool>? m_closeCallback;
    private bool m_isFailed;

    private static AdInfo Marks => DataMgr.S.adInfo;

    private static Player Player => DataMgr.S.player;

    /// <summary>The callback gets true when the wand is to be used.</summary>
    public static void Show(bool isFailed, Action<bool>? closeCallback)
    {
        // Matches only while a round is being played in which the count is still zero; without a
        // round nothing is sent.
        if (GameMgr.S.playingRound is { magicWandCount: 0 })
            TAData.Event.Send(new TAData.Event.game_progress_record(12));

        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog<MagicWandDialog>(
            UIDialogName.MagicWandDialog, dialog => (dialog.m_isFailed, dialog.m_closeCallback) = (isFailed, closeCallback));
    }

    /// <summary>
    /// Each form has its own mark for the free use, and a player for whom IsShortTermNewwork holds
    /// gets neither. The base's OnStarted reads this, so m_isFailed has to be set by then.
    /// </summary>
    public override bool IsFree() =>
        !Player.IsShortTermNewwork() && (m_isFailed ? Marks.firstOfMagicDead : Marks.firstOfMagicNormal);

    protected override Node Build()
    {
        // The order matters: OnStarted shows index 0 for the ordinary form and index 1 for the
        // dead end.
        m_goFail = [Illustration("offers/cards"), Illustration("offers/dead_end")];
        var frame = OfferFrame(null, "Wand.Text", m_goFail);
        m_textTitle = frame.Title;
        // The finger taps beside the caption, which it would otherwise hide.
        UseButton.Having(new GuideButton { guideTag = GuideTag, fingerOffset = new Vector2(200, -8) });
        return frame;

        static Node Illustration(string cards) => CenteredRow(Space.L, Picture(cards, 280), Showcase("props/wand", 280)).Node;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        m_textTitle.Bind(m_isFailed ? "No useful moves detected" : "Magic Wand");
        (m_goFail[0].Active, m_goFail[1].Active) = (!m_isFailed, m_isFailed);
        TaskGuide.S.CheckAndShowSingleTimeGuide(GuideTag, 0, false);
    }

    protected override bool HasVideo()
    {
        // Query comes before the check, so that readiness is read after it.
        Video.Query();
        return Video.IsReady;
    }

    protected override void OnVideoMissing() => OfferCoins();

    protected override void OnVideoWatched() => Player.magicUseType = EMagicUseType.Video;

    protected override void PayWithCoins() => (Player.useCoinMagic, Player.magicUseType) = (kPirce, EMagicUseType.Gold);

    protected override void OnUsed()
    {
        // Use after a dead end spends both free marks, while ordinary use leaves the dead-end one.
        // Paid use clears them in the same way.
        if (m_isFailed)
            Marks.firstOfMagicDead = false;

        Marks.firstOfMagicNormal = false;
        if (Callbacks.Take(ref m_closeCallback) is not { } callback)
            return;

        // The caller hears first, and the home page is told to hide afterwards; without a callback
        // neither happens.
        callback(true);
        EventSystem.S.Send(UICommonMessage.HomePageHide);
    }

    protected override void OnDeclined()
    {
        // Clears the way of payment before the caller is told, so that it finds None when it gets
        // false.
        Player.magicUseType = EMagicUseType.None;
        Callbacks.Take(ref m_closeCallback)?.Invoke(false);
    }
}
