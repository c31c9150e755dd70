namespace Game.Sdk;

/// <summary>A tester's stand-in for an interstitial: it shows its token, and closing it reports a dismissal.</summary>
public sealed class TestInterstitial : Component
{
    public string token = "";

    private Label m_tokenText = null!;
    private Button m_buttonClose = null!;

    public void Close()
    {
        Platform.HostMessenger?.onInterstitialDismissed(token);
        Node.Destroy();
    }

    protected override Node Build() => DialogFrame(null, close: out m_buttonClose, m_tokenText = Body());

    protected override void OnStarted()
    {
        m_tokenText.Bind("Ads.TestToken", token);
        m_buttonClose.Clicked += Close;
    }
}
