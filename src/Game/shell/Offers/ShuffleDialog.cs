/*
 * Offers a shuffle for coins, for a video, or free the first time; Show stores the caller's
 * callback on the dialog, and OnUsed runs it.
 */
namespace Game.Shell;

/// <summary>Asks how a shuffle is to be paid for. Coins are taken at once.</summary>
public sealed class ShuffleDialog() : HelpOfferDialog(UIDialogName.ShuffleDialog, new VideoOffer(34))
{
    private Action? m_usedCallback;

    public static void Show(Action? usedCallback) =>
        UIMgr.S.OpenUIDialog<ShuffleDialog>(UIDialogName.ShuffleDialog, dialog => dialog.m_usedCallback = usedCallback);

    public override bool IsFree() => DataMgr.S.adInfo.firstOfShuffle;

    protected override Node Build() => OfferFrame("Shuffle.Title", "Shuffle.Text", Showcase("offers/cards", 280));

    protected override void PayWithCoins()
    {
        // The balance, UIMgr and the event each get the same kPirce, the first two as a loss, the
        // event as a positive cost.
        DataMgr.S.player.coins -= kPirce;
        UIMgr.S.AddCoins(-kPirce, Vector3.Zero);
        TAData.Event.Send(new TAData.Event.coin_cost { cost = kPirce, cost_type = $"{ECoinCostType.shuffle}" });
    }

    protected override void OnUsed()
    {
        // Cleared before the callback runs, so that IsFree already answers false inside it.
        DataMgr.S.adInfo.firstOfShuffle = false;
        Callbacks.Take(ref m_usedCallback)?.Invoke();
    }
}
