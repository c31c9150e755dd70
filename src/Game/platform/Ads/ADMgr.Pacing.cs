/*
 * Holds the tests that come before any choice of ad: switch, open level, cool-down, and the daily
 * limit for videos. A cool-down runs by games or by seconds, as the position's policy says, and
 * its start is kept in one of two dictionaries under the policy's name. Showing an ad calls
 * StartCoolDown, and a paid video calls PostponeInterstitials, which moves the start of one named
 * cool-down.
 */
using CoolDownType = Game.Sdk.ADMgr.AdConfig.AdCoolDownPolicy.Type;

namespace Game.Sdk;

// Whether a position may show an ad now. Positions that share a cool-down name hold one another back.
public sealed partial class ADMgr
{
    private const string InterstitialCoolDown = "normalFull";

    private readonly Dictionary<string, double> m_lastAppearTimes = [];
    private readonly Dictionary<string, int> m_lastAppearDeals = [];
    private float? interAdCoolDownTime;

    private static double Now => Utils.ConvertToUnixTimestamp(Clock.UtcNow);

    /// <summary>The seconds left of a cool-down by time, negative once it is over; 0 when none has been started.</summary>
    public int GetCoolDownTime(int nADID) =>
        adConfig.GetAdCoolDownPolicy(nADID) is { cdType: CoolDownType.Times } policy
        && m_lastAppearTimes.TryGetValue(policy.cdName, out double start)
            ? (int)(start + (int)policy.cdValue - Now)
            : 0;

    private bool IsOpen(int nADID) => adConfig.GetAdSwitchConfig(nADID) && currentLevel >= adConfig.GetAdOpenLevelConfig(nADID);

    private bool MayShowInterstitial(int nADID) => IsOpen(nADID) && !VQAd.IsAdPresent() && !IsCoolingDown(nADID);

    private bool MayShowVideo(int nADID) =>
        IsOpen(nADID) && CommonDataMgr.S.todayWatchVideoCount < adConfig.GetOneDayMaxVideoCount() && !IsCoolingDown(nADID);

    private bool IsCoolingDown(int nADID)
    {
        var policy = adConfig.GetAdCoolDownPolicy(nADID);
        // A name with no recorded start is not cooling down. With a value of 2 and an ad in game
        // 10, game 11 is held back (2 > 1) and game 12 is free.
        return policy.cdType switch
        {
            CoolDownType.Deals =>
                m_lastAppearDeals.TryGetValue(policy.cdName, out int deal) && policy.cdValue > totalPlayCount - deal,
            CoolDownType.Times =>
                m_lastAppearTimes.TryGetValue(policy.cdName, out double time) && policy.cdValue > Now - time,
            _ => false,
        };
    }

    private void StartCoolDown(int nADID)
    {
        var policy = adConfig.GetAdCoolDownPolicy(nADID);
        if (policy.cdType == CoolDownType.Deals)
        {
            m_lastAppearDeals[policy.cdName] = totalPlayCount;
        }
        else if (policy.cdType == CoolDownType.Times)
        {
            m_lastAppearTimes[policy.cdName] = Now;
        }
    }

    /// <summary>Someone who has just watched a video is spared the ordinary interstitials for a while.</summary>
    private void PostponeInterstitials()
    {
        int reset = GameDefines.S.kVideoResetInterAD;
        // Read from the result position's policy once and then kept, so later changes to that
        // policy do not reach this sum.
        float coolDown = interAdCoolDownTime ??= adConfig.GetAdCoolDownPolicy(ResultPosition).cdValue;
        if (!m_lastAppearTimes.TryGetValue(InterstitialCoolDown, out double start))
        {
            m_lastAppearTimes[InterstitialCoolDown] = Now - reset;
        }
        else if (Now - start >= coolDown - reset && Now - start != coolDown)
        {
            // Moves the start so that reset seconds remain. With a cool-down of 90 and a reset of
            // 30, a start 70 seconds old becomes 60 seconds old, leaving 30; one 20 seconds old
            // has 70 left and is not touched.
            m_lastAppearTimes[InterstitialCoolDown] = Now - (int)(coolDown - reset);
        }
    }
}
