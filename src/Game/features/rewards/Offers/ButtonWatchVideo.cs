/*
 * Offers coins for watching a video and switches between a lit look and a grey one with a
 * countdown. ShowButton reads the cool-down from ADMgr and picks the look; Update calls
 * RefreshButton about once a second, which goes back to ShowButton when the wait is over. A click
 * plays the video and OnVideoResult pays. Messages from ButtonSpin at the same position drive
 * Freeze and Active, and m_isActive gates both the countdown and the ad fill changes.
 */
namespace Game.Features;

/// <summary>Pays coins for a video, and counts down in grey to the next one. It hides while the spin button has their place.</summary>
public sealed class ButtonWatchVideo : OfferButton
{
    private readonly Node m_goRedHint = Badge(out _).Node;
    private readonly Label m_textCountdown;
    private bool m_isCoolDown;
    /// <summary>
    /// The look on screen. It can lag behind m_isCoolDown, and ShowButton uses that gap to notice
    /// that a wait has just ended.
    /// </summary>
    private bool _looksGrey;

    /// <summary>The seconds since the count-down was refreshed.</summary>
    private float m_timer = 1;

    public ButtonWatchVideo(Position place)
        : base(place, place == Position.Home ? 37 : 39, "features/video", "FreeCoins.Title", shortTerm: null, attention: "WatchVideo")
    {
        m_buttonContent.Face.With(m_goRedHint.Hidden());
        // One label serves as countdown and reward line: the note on the home tile, the caption on
        // the round button, whose note is hidden.
        m_textCountdown = IsHome ? m_buttonContent.Note : m_buttonContent.Caption;
        m_buttonContent.Note.Node.Active = IsHome;
        ShowLook(grey: false);
    }

    private VideoOffer Video => new(m_adId);

    private UICommonMessage SpinComes => IsHome ? UICommonMessage.HomeSpinButtonWillAppear : UICommonMessage.GameSpinButtonWillAppear;

    private UICommonMessage SpinGoes => IsHome ? UICommonMessage.HomeSpinButtonWillDisappear : UICommonMessage.GameSpinButtonWillDisappear;

    public void Active(bool animated)
    {
        m_isActive = IsUnlocked;
        if (m_isActive)
            ShowButton(animated);
        else
            Disappear(animated: false);
    }

    public void ShowButton(bool animated)
    {
        if (!IsHome)
            EventSystem.S.Send(UICommonMessage.GameWatchVideoButtonWillAppear);

        m_isCoolDown = ADMgr.S.GetCoolDownTime(m_adId) > 0;
        m_goRedHint.Active = !m_isCoolDown && Video.IsReady;
        if (m_isCoolDown)
        {
            Appear(animated: false);
            ShowLook(grey: true);
            // Fills in the time at once instead of up to a second later. Should the wait end
            // between the two readings, RefreshButton calls ShowButton again, which then takes the
            // lit path.
            RefreshButton();
            return;
        }

        if (_looksGrey)
            Video.ReportShown();

        ShowLook(grey: false);
        // The pause follows a wobble of 2.5 seconds, so wobbles start every 8.5 seconds at home
        // and every 122.5 on the table.
        PlayAnimation(pause: IsHome ? 6 : 120);
        Video.ReportWanted();
        if (m_goRedHint.Active)
            Appear(animated);
        else
            Disappear(animated: false);
    }

    /// <summary>Hides the button. A video that is playing still pays.</summary>
    public void Freeze(bool animated)
    {
        m_timer = 0;
        m_isActive = false;
        Disappear(animated);
        if (!IsHome)
            EventSystem.S.Send(UICommonMessage.GameWatchVideoButtonWillDisappear);
    }

    public void RefreshButton()
    {
        int seconds = ADMgr.S.GetCoolDownTime(m_adId);
        bool wasCooling = m_isCoolDown;
        m_isCoolDown = seconds > 0;
        if (m_isCoolDown)
        {
            // 125 seconds give 02:05. Whole hours are left out.
            m_textCountdown.Text = $"{seconds % 3600 / 60:00}:{seconds % 60:00}";
        }
        else if (wasCooling)
        {
            Video.Query();
            ShowButton(animated: false);
        }
    }

    protected override void OnEnabled()
    {
        if (!IsHome)
            Active(animated: false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        EventSystem.S.Register(SpinComes, OnSpinButton);
        EventSystem.S.Register(SpinGoes, OnSpinButton);
        if (IsHome)
            Active(animated: false);

        if (Video.IsReady)
            Video.ReportShown();

        Video.Query();
    }

    /// <summary>
    /// What is left of the current second, or infinity while inactive, when Update has nothing to
    /// do.
    /// </summary>
    protected override double DueIn => m_isActive ? Clock.RealSecondsOf(1 - m_timer, inRealTime: false) : double.PositiveInfinity;

    protected override void Update()
    {
        if (!m_isActive || (m_timer += Clock.Delta) < 1)
            return;

        m_timer = 0;
        RefreshButton();
    }

    protected override void OnDisabled() => CancelCalls();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventSystem.S.UnRegister(SpinComes, OnSpinButton);
        EventSystem.S.UnRegister(SpinGoes, OnSpinButton);
    }

    protected override void OnAdFillChanged(ADMgr.AdType adType)
    {
        if (Node.IsLive && !isShow && Video.IsReady)
        {
            Video.Query();
            if (!m_isCoolDown && !_looksGrey)
                Video.ReportShown();
        }

        ShowButton(animated: true);
    }

    protected override void OnClick()
    {
        Video.ReportClicked(isLit: !m_isCoolDown);
        if (m_isCoolDown)
            return;

        new TAData.Event.function("FreeCoins", "in").Send();
        SFXMgr.Basic(BasicSound.Tap);
        // When play starts, OnVideoResult sends the closing "out" event, paid or not; when it
        // doesn't, the lines below send it and the button hides.
        if (Video.Play(OnVideoResult))
        {
            ShowButton(animated: false);
            return;
        }

        Disappear(animated: true);
        Video.StopListening();
        new TAData.Event.function("FreeCoins", "out").Send();
    }

    private void OnVideoResult(bool result, ADMgr.AdType adType)
    {
        if (result)
        {
            Coins.Grant(GameDefines.S.kWatchAdReward, ECoinGainType.coinvideo);
            if (IsHome)
                TaskDailyGoals.S.ProcessDailyGoals(1.5f, null);
        }

        new TAData.Event.function("FreeCoins", "out").Send();
    }

    private void OnSpinButton(int key, object?[] param)
    {
        if (!Node.IsLive)
            return;

        // Both messages arrive here. Active checks the unlock again, so a locked button stays
        // hidden when the spin button goes.
        if (key == (int)SpinComes)
            Freeze(animated: true);
        else
            Active(animated: true);
    }

    /// <summary>The line that counts down in the grey look tells the reward in the other.</summary>
    private void ShowLook(bool grey)
    {
        _looksGrey = grey;
        m_buttonContent.Picture.Sprite = Art.Get(grey ? "rewards/video_waiting" : "features/video");
        if (!grey)
            m_textCountdown.Text = $"#coin# +{GameDefines.S.kWatchAdReward}";
    }
}
