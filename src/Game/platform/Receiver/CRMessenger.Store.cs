/*
 * Turns the device's billing and offer wall callbacks into static events, converting the text
 * where handlers need a typed value. A purchase is reported by productPurchaseSucceeded or
 * productPurchaseFailed, and both raise eventIabPurchaseFinished, so one handler sees either
 * outcome and tells them apart by the error.
 */
namespace Game.Sdk;

// Purchases, prices and the offer wall.
public partial class CRMessenger
{
    public delegate void OnIabSetupFinished(bool isSupported);

    /// <summary>
    /// A null error means that the purchase succeeded.
    /// </summary>
    public delegate void OnIabPurchaseFinished(VQPurchase purchase, string? error);

    public delegate void OnIabValidateFinished(string iapPrices);

    public delegate void OnFreeCurrency(int value);

    public static event OnIabSetupFinished? eventIabSetupFinished;
    public static event OnIabPurchaseFinished? eventIabPurchaseFinished;
    public static event OnIabValidateFinished? eventIabValidateFinished;
    public static event OnHostMessenger? eventTapjoyContentReady;
    public static event OnHostMessenger? eventTapjoyContentDidAppear;
    public static event OnHostMessenger? eventTapjoyContentDidDisappear;
    public static event OnFreeCurrency? eventTapjoyAddCurrency;

    public void onIabSetupFinished(string text) => eventIabSetupFinished?.Invoke(text == "true");

    public void productPurchaseSucceeded(string text) => eventIabPurchaseFinished?.Invoke(VQPurchase.Parse(text), null);

    public void productValidateSucceeded(string text) => eventIabValidateFinished?.Invoke(text);

    public void tapjoyContentIsReady(string text) => eventTapjoyContentReady?.Invoke(text);

    public void tapjoyContentDidAppear(string text) => eventTapjoyContentDidAppear?.Invoke(text);

    public void tapjoyContentDidDisappear(string text) => eventTapjoyContentDidDisappear?.Invoke(text);

    /// <summary>
    /// The text is used as the product id itself and does not go through VQPurchase.Parse, so the
    /// callback fills no other field of the purchase.
    /// </summary>
    public void productPurchaseFailed(string text) =>
        eventIabPurchaseFinished?.Invoke(new VQPurchase { productId = text }, "failed");

    public void addTapjoyCurrency(string text)
    {
        // Tested before the text is read, so that currency with nobody to credit it leaves an
        // error in the log.
        if (eventTapjoyAddCurrency == null)
        {
            EngineLog.Error("addTapjoyCurrency is missing!");
        }
        else if (TryReadNumber(text, out int amount))
        {
            // Reached for whole numbers alone: "25" raises 25, while "2.5" or an empty text raises
            // nothing.
            eventTapjoyAddCurrency(amount);
        }
    }
}
