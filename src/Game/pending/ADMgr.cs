namespace Game.Sdk;

// TODO: stands in for the real class.
public sealed class ADMgr : TSingleton<ADMgr>
{
    public bool GetAdIsPresenting() => false;
    public void QueryForInterstitial(int nADID) => new TAData.Event.full_need_show(nADID).Send();
    public bool ShowInterstitialAD(int nADID, float loadingDuration) => false;
}
