/*
 * Freezes the game while the player is away or is asked about quitting. Show decides whether to
 * open or close, Open stops sound and clock and hands the type to ShowInner, and ForceClose undoes
 * both. Clicks are wired once in OnStarted, while ShowInner resets what belongs to a single
 * showing. Resuming goes through ForceClose too, and may then bring an interstitial.
 */
namespace Game.Shell;

/// <summary>
/// Stops time and sound after the player was away, or asks whether to quit. One panel serves the whole process.
/// </summary>
public sealed partial class PausePanel : Component
{
    private const UIGlobalControlName Name = UIGlobalControlName.PausePanel;
    private const int ResumeInterstitial = 23;

    /// <summary>The shared speaker is paused while the panel shows.</summary>
    private readonly Speaker m_audioSource = new();
    private PanelType panelType;
    /// <summary>
    /// Made anew by ShowInner and destroyed by CloseInner, or each showing would leave another
    /// banner behind.
    /// </summary>
    private Node? m_goIAP;

    public enum PanelType { Pause, Quit }

    private static PausePanel? Existing => UIMgr.S.GetOpenedGlobalControl(Name)?.Get<PausePanel>();

    /// <summary>A newcomer is spared the panel. Asking to quit while it shows closes it.</summary>
    public static void Show(PanelType panelType)
    {
        if (UIMgr.S.GetGlobalControlOpeningCount(Name) > 0)
        {
            // A second request to pause changes nothing, and one to quit closes the panel unless a
            // video is playing.
            if (panelType == PanelType.Quit && Existing is { m_isWatchVideo: false })
                ForceClose();
        }
        else if (DataMgr.S.player.totalWinCount > 0 && Scenes.Current != LoadingScene.Name)
        {
            Open(panelType);
        }
    }

    public static void ForceClose()
    {
        SFXMgr.Resume();
        Clock.Scale = 1;
        // CloseInner has to run first, since Existing finds the panel only while it is open.
        Existing?.CloseInner();
        UIMgr.S.CloseGlobalControl(Name);
    }

    internal static void Open(PanelType panelType)
    {
        SFXMgr.Pause();
        Clock.Scale = 0;
        UIMgr.S.OpenGlobalControlOnce<PausePanel>(Name)?.ShowInner(panelType);
    }

    protected override void OnStarted()
    {
        m_buttonSound.Clicked += OnClickSound;
        m_buttonStart.Clicked += OnClickStart;
        m_buttonQuitStart.Clicked += OnClickStart;
        m_buttonQuit.Clicked += onClickQuit;
        m_buttonWatchVideo.Clicked += onClickWatchVideo;
        m_buttonWatchVideoDisable.Clicked += OnClickGreyVideo;
        m_buttonDone.Clicked += CloseWatchResult;
    }

    private static void onClickQuit() => App.Quit();

    private void ShowInner(PanelType type)
    {
        panelType = type;
        // Otherwise a video watched in an earlier showing would spare this one its interstitial
        // too.
        m_isWatchedVideo = m_goWatchResultDialog.Active = false;
        RefreshVideoBars();
        ADMgr.S.PauseBanner();
        m_buttonSound.IsOn = DataMgr.S.settings.sound;

        bool isPause = type == PanelType.Pause;
        _title.Bind(isPause ? "Pause.Title" : "Pause.QuitTitle");
        m_goPauseTitle.Active = m_buttonStart.Node.Active = isPause;
        m_goQuitTitle.Active = m_buttonQuit.Node.Active = m_buttonQuitStart.Node.Active = !isPause;
        m_goAD.Active = !IAPMgr.S.isIapSupported;
        if (IAPMgr.S.isIapSupported)
            m_goIAP = m_goAD.Parent?.AddChild(new IAPBundleBBanner()).Node;
    }

    private void CloseInner()
    {
        m_goIAP?.Destroy();
        m_goIAP = null;
        ADMgr.S.ResumeBanner();
        Video.StopListening();
        ADMgr.S.RemoveAdFillChangedListener(m_adFillCallbackId);
    }

    private void OnClickStart()
    {
        // Sound resumes in here, so the tap, which goes through SFXMgr, has to follow it.
        ForceClose();
        SFXMgr.Basic(BasicSound.Tap);
        double now = Utils.ConvertToUnixTimestamp(Clock.UtcNow);
        bool isDue = now - DataMgr.S.adInfo.lastShowPauseFullSecs >= DataMgr.S.s3Config.GetPauseFullScreenTime();
        if (panelType != PanelType.Pause || !isDue || m_isWatchedVideo)
            return;

        TAData.Event.Send(new TAData.Event.ad_should_show(ResumeInterstitial, "fullscreen"));
        ADMgr.S.QueryForInterstitial(ResumeInterstitial);
        // The time is stored only if the ad did show, so after a failure the next resume is still
        // due.
        if (ADMgr.S.ShowInterstitialAD(ResumeInterstitial))
            DataMgr.S.adInfo.lastShowPauseFullSecs = now;
    }

    private void OnClickSound()
    {
        // Played before the switch flips, so turning sound off still clicks and turning it on is
        // silent.
        PlayTap();
        m_buttonSound.IsOn = DataMgr.S.settings.sound = !DataMgr.S.settings.sound;
        if (UIMgr.S.GetOpenedUIDialogByName(UIDialogName.SettingDialog) != null)
            EventSystem.S.Send(DatasChangedMessage.RefreshSettings);
    }

    /// <summary>
    /// The panel's own speaker knows nothing of the sound setting, so it is checked here.
    /// </summary>
    private void PlayTap()
    {
        if (DataMgr.S.settings.sound && GameDefines.S.GetBasicSounds(BasicSound.Tap)?.audioClip is { } tap)
            m_audioSource.Play(tap);
    }
}
