/*
 * Serves requests for messages, legal texts, rating and sharing with toasts, question sheets,
 * links and the clipboard. The review and share methods also send back a named result.
 */
namespace Device;

/// <summary>Toasts, the privacy and terms pages, the store link and sharing.</summary>
internal sealed class Pages(DeviceContext device)
{
    public void Toast(string message) => device.Toast(message);

    public void ShowPP() => device.Show(new Question("Device.Privacy.Title", "Device.Privacy.Text"));

    public void ShowTerms() => device.Show(new Question("Device.Terms.Title", "Device.Terms.Text"));

    public void GotoRateApp()
    {
        if (!App.OpenUrl(device.Settings.StoreLink))
        {
            device.Toast(Terms.Format("Device.Rate.NoStore"));
        }
    }

    public void LoadGoogleReview() => DeviceContext.Answer("onGoogleReviewLoadResult");

    public void StartGoogleReview()
    {
        GotoRateApp();
        // GotoRateApp returns nothing, so the result is "1" whether the link opened or the toast
        // appeared.
        DeviceContext.Answer("onGoogleReviewShowResult", "1");
    }

    public void ShareViaOS(string text, string url, string imageFilePath)
    {
        // With an empty url, "Hi" gives "Hi ", which Trim cuts to "Hi".
        App.Clipboard = $"{text} {url}".Trim();
        device.Toast(Terms.Format("Device.Share.Copied"));
        DeviceContext.Later(DeviceContext.ComeBack);
        DeviceContext.Answer("onHostShareResult", "true");
    }
}
