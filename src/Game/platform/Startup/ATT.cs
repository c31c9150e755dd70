namespace Game.Sdk;

/// <summary>Shows the consent form a little after its scene has started, when the player has still to answer it.</summary>
public sealed class ATT : Component
{
    private const float Delay = 2.8f;

    public void ShowPPAlert()
    {
        if (VQAd.NeedConsent())
        {
            VQAd.ShowConsent();
        }
    }

    protected override void OnStarted() => StartRoutine(DoGameInit());

    private IEnumerable<Wait> DoGameInit()
    {
        yield return Wait.Seconds(Delay);
        ShowPPAlert();
    }
}
