namespace Device;

/// <summary>The privacy-consent form, which is asked for only when the settings switch it on.</summary>
internal sealed class Consent(DeviceContext device)
{
    public bool NeedConsent() => device.Settings.ConsentForm;

    public void ShowConsent() => device.Show(new Question("Device.Consent.Title", "Device.Consent.Text")
    {
        Yes = "Device.Consent.Accept",
        No = "Device.Consent.Decline",
        Answered = accepted => DeviceContext.Send("onConsentDismissWithResult", accepted ? "1" : "0"),
    });
}
