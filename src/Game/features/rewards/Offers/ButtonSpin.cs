/*
 * Counts how often its screen comes up and offers the lucky spin once that count reaches a
 * remotely set interval and a video is ready. TakeChance counts, hides the button and starts
 * Activate, which waits, checks the unlock and then calls TryToShow. From then on m_isActive lets
 * ad fill changes show or hide the button. Showing and freezing are announced through EventSystem,
 * and ButtonWatchVideo at the same position answers by hiding or coming back.
 */
namespace Game.Features;

/// <summary>Offers the lucky spin, three seconds after its screen has come up. The free-coin button gives way to it.</summary>
public sealed class ButtonSpin(OfferButton.Position place)
    : OfferButton(place, place == Position.Home ? 38 : 40, "features/spin", "Spin.Title", "Spin.Short", attention: "Spin")
{
    private const float ActivationSeconds = 3;
    private const float AttentionPause = 6;

    private VideoOffer Video => new(m_adId);

    /// <summary>The screens that have come up since the button last showed.</summary>
    private int Chances
    {
        get => IsHome ? AdInfo.countTimesOfHomeSpinButton : AdInfo.countTimesOfGameSpinButton;
        set
        {
            if (IsHome)
                AdInfo.countTimesOfHomeSpinButton = value;
            else
                AdInfo.countTimesOfGameSpinButton = value;
        }
    }

    private bool IsDue => Chances >= (IsHome ? Remote.GetHomeSpinButtonAppearInterval() : Remote.GetGameSpinButtonAppearInterval());

    private bool IsGuided => !IsHome && LuckySpinDialog.IsGuideRunning;

    /// <summary>
    /// A running guide on the table needs neither a ready video nor a full count.
    /// </summary>
    public bool IsAvailable() => (Video.IsReady && IsDue) || IsGuided;

    public void TryToShow()
    {
        if (IsAvailable())
            ShowSpinButton();
    }

    public void ShowSpinButton()
    {
        // Showing spends the count. With an interval of 3, the screen has to come up three more
        // times before the button is due again.
        Chances = 0;
        Appear(animated: true);
        PlayAnimation(AttentionPause);
        EventSystem.S.Send(IsHome ? UICommonMessage.HomeSpinButtonWillAppear : UICommonMessage.GameSpinButtonWillAppear);
    }

    public void Freeze(bool animated)
    {
        CancelCalls();
        m_isActive = false;
        Disappear(animated);
        EventSystem.S.Send(IsHome ? UICommonMessage.HomeSpinButtonWillDisappear : UICommonMessage.GameSpinButtonWillDisappear);
    }

    public void Reactive()
    {
        Video.Query();
        TryToShow();
        m_isActive = true;
    }

    protected override void OnEnabled()
    {
        if (!IsHome)
            TakeChance();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (IsHome)
            TakeChance();

        if (IsDue || IsGuided)
            Video.Query();
    }

    protected override void OnAdFillChanged(ADMgr.AdType adType)
    {
        if (IsAvailable())
            ShowSpinButton();
        else
            Freeze(animated: true);
    }

    protected override void OnClick()
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        Freeze(animated: true);
        UIMgr.S.OpenUIDialog<LuckySpinDialog>(UIDialogName.InGameSpinDialog, dialog =>
        {
            dialog.videoADID = m_adId;
            dialog.closeCallback = () =>
            {
                // Freeze has cleared m_isActive, so ad fill changes are ignored until Reactive or
                // Activate sets it. Freeze also cancels timed calls, so this one has to be planned
                // after it.
                if (!dialog.isWatchedVideo)
                    After(Remote.GetSpinButtonRecurrenceInterval(), Reactive);
            };
        });
    }

    private void TakeChance()
    {
        Chances++;
        CancelCalls();
        Disappear(animated: false);
        StartRoutine(Activate());
    }

    private IEnumerable<Wait> Activate()
    {
        yield return Wait.Seconds(ActivationSeconds);
        // The unlock counts one game ahead: with an open level of 5, four wins are enough. While
        // locked, the button stays hidden and ignores ad fill.
        m_isActive = IsUnlocked;
        if (!m_isActive)
            yield break;

        CancelCalls();
        TryToShow();
    }
}
