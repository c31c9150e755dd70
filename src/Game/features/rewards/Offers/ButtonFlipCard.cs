/*
 * Shows or hides the button by two conditions: whether the day's limit leaves a round, and whether
 * an interstitial is ready. Active checks the first and resets the button; FollowFill checks the
 * second, both then and when an interstitial's fill changes. A click freezes the button and opens
 * the cards.
 */
namespace Game.Features;

/// <summary>Offers the lucky cards a few times a day, while an interstitial is ready. Once used it waits for its next screen.</summary>
public sealed class ButtonFlipCard(OfferButton.Position place)
    : OfferButton(place, place == Position.Home ? 43 : 44, "features/flip", "Flip.Title", "Flip.Short", attention: "Flip")
{
    private const float AttentionPause = 6;

    public void Active()
    {
        m_isActive = IsUnlocked && AdInfo.todayFlipCardCount < Remote.GetOneDayMaxFlipCardCount();
        // Hidden at once, and shown again below only if an interstitial is ready.
        Disappear(animated: false);
        if (m_isActive)
            TryToShow();
    }

    public void Freeze(bool animated)
    {
        m_isActive = false;
        HideFlipCardButton(animated);
    }

    public void TryToShow() => FollowFill(animated: false);

    public void ShowFlipCardButton(bool animated)
    {
        // Fill changes may repeat, and a button already up must not start its entrance again.
        if (isShow)
            return;

        Appear(animated);
        if (IsHome)
            PlayAnimation(AttentionPause);
    }

    public void HideFlipCardButton(bool animated)
    {
        if (isShow)
            Disappear(animated);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Active();
    }

    protected override void OnAdFillChanged(ADMgr.AdType adType)
    {
        if (adType == ADMgr.AdType.Interstitial)
            FollowFill(animated: true);
    }

    protected override void OnClick()
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        Freeze(animated: true);
        // CancelCalls runs when the cards are closed, claimed or not.
        UIFlipCardDialog.Show(m_adId, CancelCalls);
    }

    private void FollowFill(bool animated)
    {
        if (ADMgr.S.AskForAnInterstitial(m_adId))
            ShowFlipCardButton(animated);
        else
            HideFlipCardButton(animated);
    }
}
