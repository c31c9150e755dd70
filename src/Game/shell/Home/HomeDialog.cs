/*
 * Offers a new deal or a restart and reports the choice through the callbacks given to Show. Both
 * buttons go through Choose, which closes the dialog before it runs the callback. Update checks
 * each frame for offers that come or go and refits the tile grid. A HomePageHide message closes
 * the dialog from outside, from OnStarted until Close or OnDestroyed.
 */
namespace Game.Shell;

/// <summary>The dialog behind the play button: a new deal or a restart, and the features with no room on the table.</summary>
public sealed partial class HomeDialog : Component
{
    private const int ProgressRestart = 13;
    private const int ProgressNewDeal = 14;

    private Action? m_newDealCallback;
    private Action? m_restartCallback;

    public static void Show(Action? newDealCallback, Action? restartCallback)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog<HomeDialog>(UIDialogName.HomeDialog, dialog =>
            (dialog.m_newDealCallback, dialog.m_restartCallback) = (newDealCallback, restartCallback));
    }

    public void Close()
    {
        SFXMgr.Basic(BasicSound.Tap);
        UIMgr.S.CloseUIDialog(UIDialogName.HomeDialog);
        // Unregistered here already, so that a HomePageHide sent before the dialog is destroyed
        // does not run Close again.
        EventSystem.S.UnRegister(UICommonMessage.HomePageHide, OnHomePageHide);
        new TAData.Event.function("home", "out").Send();
    }

    /// <summary>
    /// The flag is static and outlives this dialog, so OnDisabled has to set it back.
    /// </summary>
    protected override void OnEnabled() => TopBar.bShow = false;

    protected override void OnStarted()
    {
        new TAData.Event.function("home", "in").Send();
        // The lambdas read the callback at the click, so it need not be set yet when this runs.
        m_buttonNewGame.Clicked += () => Choose(ProgressNewDeal, m_newDealCallback);
        m_buttonRestart.Clicked += () => Choose(ProgressRestart, m_restartCallback);
        m_buttonClose.Clicked += Close;
        m_buttonMask.Clicked += Close;
        m_buttonDataMigration.Clicked += OnClickDataMigration;
        m_buttonDataMigration.Node.Active = VQFacebook.ISFacebookSupported() && GameDefines.S.systemData.enableFbDataBackup;
        EventSystem.S.Register(UICommonMessage.HomePageHide, OnHomePageHide);
        // Comes before FitTileColumns, which counts the container as a tile only while it is
        // active.
        PlaceRewardedButtons();
        FitTileColumns();
        SlideIn();
        StartRoutine(PopInItems());
    }

    protected override void Update()
    {
        PlaceRewardedButtons();
        FitTileColumns();
    }

    protected override void OnDisabled() => TopBar.bShow = true;

    // Features close this dialog by its name, without calling Close.
    protected override void OnDestroyed() => EventSystem.S.UnRegister(UICommonMessage.HomePageHide, OnHomePageHide);

    private static void OnClickDataMigration()
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog(UIDialogName.FBRecoverSelectDialog);
    }

    private void OnHomePageHide(int key, object?[] param) => Close();

    private void Choose(int progress, Action? callback)
    {
        new TAData.Event.game_progress_record(progress).Send();
        Close();
        callback?.Invoke();
    }

    /// <summary>While neither has an offer their cell leaves the grid; they wait elsewhere, live, to come back.</summary>
    private void PlaceRewardedButtons()
    {
        bool showing = m_buttonSpin.isShow || m_buttonVideo.isShow;
        if (showing == m_goVideoSpinBtnContainer.Active)
            return;

        // The container is switched on before the buttons move in, and off only after they have
        // moved out, so that the move never puts them under an inactive parent.
        if (showing)
            m_goVideoSpinBtnContainer.Active = true;

        m_goVideoSpinBtnContainer2.SetParent(showing ? m_goVideoSpinBtnContainer : m_goVideoSpinBtnContainerBackup);
        m_goVideoSpinBtnContainer.Active = showing;
    }
}
