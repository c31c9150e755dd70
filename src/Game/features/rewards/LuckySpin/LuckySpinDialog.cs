/*
 * Steers a spin from opening to claim and connects the buttons, the video and the wheel. OnStarted
 * chooses the prizes and, in game, starts the wheel at once; elsewhere OnClickMain starts it from
 * Prepare. OnFullSpeed either brakes or brings up the main button, which stops the wheel directly
 * or through WatchVideo and OnVideoResult. OnStopped then offers the claim, or the doubling for
 * the day's first spin. m_wheelStatus decides what a tap on the main button means, and
 * m_bDailyFirst and m_bAdGuide which course an in-game spin takes.
 */
namespace Game.Features;

/// <summary>
/// A wheel of five coin prizes. From the shop it is free and the player stops it. From a spin button it turns by itself and a
/// video stops it, except for the day's first, which stops by itself and which a video doubles.
/// </summary>
public sealed partial class LuckySpinDialog(LuckySpinDialog.LuckySpinType type) : Component
{
    private const string GuideTag = "LuckySpin";
    private const int MenuInterstitial = 9;

    public readonly LuckySpinType luckySpinType = type;
    public CloseCallback? closeCallback;
    public bool isWatchedVideo;
    public int videoADID;

    /// <summary>The guide is running, and grants the video without playing one.</summary>
    private bool m_bAdGuide;
    private bool m_isVideoSuccess;
    private bool m_bDailyFirst;

    public delegate void CloseCallback();

    public enum LuckySpinType
    {
        InMenuToGetCoins,
        InGameToGetCoins,
        RetainBonus,
    }

    public static bool IsGuideRunning => TaskGuide.S.IsSingleTimeGuideWorking(GuideTag, 0);

    private static int MostMenuSpins => DataMgr.S.s3Config.GetOneDayMaxLuckySpinCount();

    /// <summary>
    /// Max keeps it at zero when more spins are used than the limit allows, say 5 of 3.
    /// </summary>
    private static int MenuSpinsLeft => Math.Max(0, MostMenuSpins - DataMgr.S.adInfo.todayLuckySpinCount);

    private bool IsInGame => luckySpinType == LuckySpinType.InGameToGetCoins;

    private bool IsInMenu => luckySpinType == LuckySpinType.InMenuToGetCoins;

    private VideoOffer Video => new(videoADID);

    /// <summary>Whether the shop may offer a spin.</summary>
    public static bool IsLuckySpinOn() => MenuSpinsLeft > 0 && ADMgr.S.AskForAnInterstitial(MenuInterstitial);

    protected override void OnStarted()
    {
        new TAData.Event.function("luckySpin", "in").Send();
        // Has to come first: without prizes there is nothing to label or draw, and the dialog
        // closes before a button is connected.
        if (!ChoosePrizes())
        {
            CloseAtOnce();
            return;
        }

        m_mainButton.Clicked += OnClickMain;
        m_videoButton.Clicked += OnClickVideo;
        m_closeButton.Clicked += OnClickClose;
        foreach (var (text, prize) in m_allBonusTexts.Zip(m_bonusNum))
            text.Text = $"{prize}";

        m_remainTimesText.Text = IsInMenu ? $"({MenuSpinsLeft}/{MostMenuSpins})" : "";
        if (IsInGame)
            StartInGame();
        else
            BlinkIdleLamps();
    }

    protected override void OnDestroyed()
    {
        new TAData.Event.function("luckySpin", "out").Send();
        // The dialog can be closed while the wheel still turns, and the loop sound must end with
        // it. After a claim the sounds are left alone.
        if (!m_isTriggerBlock)
            StopSounds();

        if (IsInGame)
        {
            Video.StopListening();
            SFXMgr.Basic(BasicSound.CloseDialog);
        }
    }

    private static void BringUp(Button button, float delay = 0)
    {
        // Ends a PutAway still running, whose completion would hide the button that is now wanted.
        button.Node.KillTweens();
        // It takes taps only once fully grown, so a tap meant for what was there before does not
        // land on it.
        button.Untouchable().Scaled(0).Node.Active = true;
        button.Node.TweenScale(1, 0.5f).Eased(Ease.OutBack).Delayed(delay).OnComplete(() => button.Node.Require<Group>().TakesHits = true);
    }

    private static void PutAway(Button button)
    {
        button.Node.KillTweens();
        button.Untouchable().Node.TweenScale(0, 0.25f).Eased(Ease.InCirc).OnComplete(() => button.Hidden());
    }

    private void StartInGame()
    {
        (wheelMaxSpeed, speedUpDuration) = (400, 0.2f);
        m_bDailyFirst = DataMgr.S.adInfo.todayFirstInGameSpin;
        m_bAdGuide = IsGuideRunning;
        m_goVideoIcon.Active = !m_bAdGuide;
        // The day's first spin offers no close button while it turns; OnStopped brings it up.
        m_closeButton.Node.Active = !m_bDailyFirst;
        m_mainButton.Hidden();
        if (!m_bAdGuide && Video.IsReady)
            Video.ReportShown();

        WheelSpeedUpBegan();
    }

    private void OnFullSpeed()
    {
        if (m_bDailyFirst)
        {
            PickAndBrake();
            return;
        }

        m_buttonText.Bind(IsInGame ? "Tap to Stop" : "Stop");
        if (IsInGame && !m_bAdGuide)
        {
            m_mainButton.Style = ButtonStyle.Video;
            m_mainButton.Face.Node.AddChild(m_goVideoIcon).MoveToBack();
            Video.ReportWanted();
        }

        BringUp(m_mainButton);
    }

    private void OnClickMain()
    {
        SFXMgr.Basic(BasicSound.Tap);
        // Taps during SpeedUp and SpeedDown match no case and do nothing beyond the sound.
        switch (m_wheelStatus)
        {
            case WheelStatus.Prepare:
                m_remainTimesText.Hidden();
                PutAway(m_mainButton);
                WheelPrepare();
                break;
            // The wheel goes on turning until the video's result arrives, and a failed one leaves
            // it turning with the button still up.
            case WheelStatus.LoopRoating when IsInGame:
                WatchVideo();
                break;
            case WheelStatus.LoopRoating:
                PutAway(m_mainButton);
                PickAndBrake();
                break;
            case WheelStatus.Stop:
                Claim();
                break;
        }
    }

    private void OnClickVideo()
    {
        SFXMgr.Basic(BasicSound.Tap);
        WatchVideo();
    }

    private void WatchVideo()
    {
        if (m_bAdGuide)
        {
            OnVideoResult(true, ADMgr.AdType.RewardedVideo);
            return;
        }

        Video.ReportClicked();
        Video.Play(OnVideoResult);
    }

    private void OnVideoResult(bool result, ADMgr.AdType adType)
    {
        // A failed video changes nothing, so it can be tried again; a second success must not
        // count or brake once more.
        if (!result || isWatchedVideo)
            return;

        (m_isVideoSuccess, m_bAdGuide, isWatchedVideo) = (!m_bAdGuide, false, true);
        // Affects later in-game spins, as this one's weights were set in OnStarted.
        claimCount++;
        // This wheel has already stopped, so the grant just doubles the prize that Claim will pay.
        if (m_bDailyFirst)
        {
            PutAway(m_videoButton);
            BringUp(m_mainButton, delay: 0.3f);
            ShowDoubled();
            return;
        }

        PutAway(m_mainButton);
        PutAway(m_closeButton);
        PickAndBrake();
    }

    private void OnStopped()
    {
        m_buttonText.Bind("Claim");
        m_mainButton.Named("Claim").Style = ButtonStyle.Primary;
        if (IsInGame)
            TaskGuide.S.ForceFinishSingleTimeGuide(GuideTag);

        // The main button stays hidden until a video is watched; meanwhile the close button claims
        // the single prize.
        if (m_bDailyFirst)
        {
            BringUp(m_videoButton, delay: 1.15f);
            BringUp(m_closeButton, delay: 1.25f);
            return;
        }

        m_goVideoIcon.Active = false;
        BringUp(m_mainButton);
        if (IsInMenu)
        {
            new TAData.Event.ad_should_show(MenuInterstitial, "fullscreen").Send();
            ADMgr.S.QueryForInterstitial(MenuInterstitial);
            ADMgr.S.ShowInterstitialAD(MenuInterstitial, 0.3f);
        }
    }
}
