/*
 * The first tap on a star fixes the rating, draws by chance whether Done will lead to the store,
 * and enables Done. Done then starts the store review if the draw said so, and both buttons leave
 * through Close. Close runs the caller's callback and then announces the closing to the rest of
 * the game.
 */
namespace Game.Features;

/// <summary>Asks for one to five stars, and may then lead the player on to the store's review.</summary>
public sealed partial class RateDialog : Component
{
    private const int MostStars = 5;

    private CloseCallback? m_closeCallback;
    private int m_nRateValue;
    private bool m_bShowGotoApp;

    public delegate void CloseCallback();

    private bool m_bClickOnce => m_nRateValue > 0;

    public static void Show(CloseCallback? closeCallback) =>
        UIDialogName.RateDialog.Open<RateDialog>(dialog => dialog.m_closeCallback = closeCallback);

    public static bool HasAutoShow() => DataMgr.S.gameInfo.showRatePanelCount == 0 && DataMgr.S.s3Config.GetAutoShowRate();

    protected override void OnCreated()
    {
        // Counted on creation, not on rating, so HasAutoShow turns false even if the player closes
        // the dialog without choosing.
        DataMgr.S.gameInfo.showRatePanelCount++;
        m_buttonClose.Clicked += () => Close(BasicSound.CloseDialog);
        m_buttonDone.Clicked += () =>
        {
            if (m_bShowGotoApp)
                StoreReview.Start();

            Close(BasicSound.Tap);
        };
        foreach (var (i, star) in m_buttonStars.Index())
            star.Clicked += () => Rate(i + 1);
    }

    private void Rate(int stars)
    {
        // Later taps are ignored, so the draw below cannot be repeated by tapping another star.
        if (m_bClickOnce)
            return;

        SFXMgr.Basic(BasicSound.Tap);
        m_nRateValue = stars;
        var remote = DataMgr.S.s3Config;
        // The chance is a remote percentage, with a separate one for five stars.
        m_bShowGotoApp = Chance.Range(0, 100) < (stars == MostStars ? remote.GetRate5StarInStoreProb() : remote.GetRateInStoreProb());
        FillStars(stars);
        m_textHint.Bind(m_bShowGotoApp ? "RateInStore" : "Thanks for your rate");
        m_buttonDone.Caption.Bind(m_bShowGotoApp ? "Go to Store" : "Done");
        m_buttonDone.Interactable = true;
    }

    private void Close(BasicSound sound)
    {
        SFXMgr.Basic(sound);
        UIMgr.S.CloseUIDialog(UIDialogName.RateDialog);
        Callbacks.Take(ref m_closeCallback)?.Invoke();
        EventSystem.S.Send(DatasChangedMessage.OnRateDialogClose);
    }
}
