/*
 * Relays the show, click and close callbacks of promotional placements as static events, passing
 * the text through unchanged. Each callback has an event of its own except moreDidRefresh, which
 * goes straight to VQCB. None of them calls VQAd, so that facade does not learn of these
 * placements from here.
 */
namespace Game.Sdk;

// Cross promotion and the start-up interstitial.
public partial class CRMessenger
{
    public static event OnHostMessenger? eventStartInterstitialDidShow;
    public static event OnHostMessenger? eventStartInterstitialDidClick;
    public static event OnHostMessenger? eventStartInterstitialDidClose;
    /// <summary>
    /// Separate from eventInterstitialShown, which onInterstitialShown raises after telling VQAd; a
    /// handler subscribed here hears interstitialDidShow alone.
    /// </summary>
    public static event OnHostMessenger? eventInterstitialDidShow;
    public static event OnHostMessenger? eventInterstitialDidClick;
    public static event OnHostMessenger? eventInterstitialDidClose;
    public static event OnHostMessenger? eventStickeeDidShow;
    public static event OnHostMessenger? eventStickeeDidClick;
    public static event OnHostMessenger? eventMoreDidShow;
    public static event OnHostMessenger? eventMoreDidClick;

    public void startInterstitialDidShow(string text) => eventStartInterstitialDidShow?.Invoke(text);

    public void startInterstitialDidClick(string text) => eventStartInterstitialDidClick?.Invoke(text);

    public void startInterstitialDidClose(string text) => eventStartInterstitialDidClose?.Invoke(text);

    public void interstitialDidShow(string text) => eventInterstitialDidShow?.Invoke(text);

    public void interstitialDidClick(string text) => eventInterstitialDidClick?.Invoke(text);

    public void interstitialDidClose(string text) => eventInterstitialDidClose?.Invoke(text);

    public void stickeeDidShow(string text) => eventStickeeDidShow?.Invoke(text);

    public void stickeeDidClick(string text) => eventStickeeDidClick?.Invoke(text);

    public void moreDidShow(string text) => eventMoreDidShow?.Invoke(text);

    public void moreDidClick(string text) => eventMoreDidClick?.Invoke(text);

    /// <summary>
    /// A refresh has no event to subscribe to here, so code that must react to it has to go through
    /// VQCB.
    /// </summary>
    public void moreDidRefresh(string text) => VQCB.OnMoreReadyMessage(text);
}
