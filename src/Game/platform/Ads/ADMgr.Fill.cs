/*
 * Chooses the kind of ad for a position. The pacing tests come first and answer CoolDownTime; then
 * Fill takes a policy cell by the length of the no-fill streak, and a picker walks its entries in
 * order. A picker that finds nothing has the miss recorded, so merely asking can change state. A
 * video may fall back on an interstitial, and an interstitial on a cross promotion, each tested
 * under its own position.
 */
namespace Game.Sdk;

// Which kind of ad fills a position: the first of its fill policy's cell that the ad service has ready.
public sealed partial class ADMgr
{
    private readonly NoFillStreaks _videoStreaks = new();
    private readonly NoFillStreaks _interstitialStreaks = new();

    /// <summary>
    /// Never answers None, because it does not ask whether a banner is loaded.
    /// </summary>
    public AdType GetBannerType(int nADID) => !ZRJni.IsLowEndDevice() && IsOpen(nADID) ? AdType.Banner : AdType.CoolDownTime;

    public AdType GetCrossPromotionADType(int nADID) =>
        !MayShowInterstitial(nADID) ? AdType.CoolDownTime : VQCB.HasInterstitial() ? AdType.CrossPromotion : AdType.None;

    public AdType GetInterstitialADType(int nADID) => MayShowInterstitial(nADID)
        ? Fill(nADID, _interstitialStreaks, cell => PickInterstitial(nADID, cell))
        : AdType.CoolDownTime;

    public AdType GetVideoADType(int nADID) => MayShowVideo(nADID) ? Fill(nADID, _videoStreaks, PickVideo) : AdType.CoolDownTime;

    private AdType Fill(int nADID, NoFillStreaks streaks, Func<AdConfig.AdFillPolicyCell, AdType> pick)
    {
        if (adConfig.GetAdFillPolicy(nADID) is not { } policy)
        {
            return AdType.None;
        }

        if (policy.sortedAdPolicieCells.Count == 0)
        {
            Log.e($"No Ad Policy For AD: {nADID}");
            return AdType.None;
        }

        // The streak is kept by policy name, so positions with the same policy move through its
        // cells together.
        var type = pick(policy.CellFor(streaks.Of(policy.policyName, totalPlayCount)));
        if (type == AdType.None)
        {
            streaks.Record(policy.policyName, totalPlayCount);
        }

        return type;
    }

    private AdType PickInterstitial(int nADID, AdConfig.AdFillPolicyCell cell)
    {
        foreach (var (kind, grade) in cell.Entries)
        {
            if ((kind == AdType.Interstitial && HasInterstitial(nADID, grade))
                || (kind == AdType.CrossPromotion && IsFilled(GetCrossPromotionADType(CrossPromotionPosition))))
            {
                return kind;
            }
        }

        return AdType.None;
    }

    private bool HasInterstitial(int nADID, AdGrade grade)
    {
        string placement = m_placementsDic[AdType.Interstitial];
        long filter = adConfig.GetAdPlatformFilter(nADID);
        // The required count is asked for without a grade, so ads of other grades help to reach
        // it; the next test still needs one of this entry's grade.
        return VQAd.AdCacheCount(VQAd.AdType.Interstitial) >= adConfig.GetAdRequireNums(nADID)
            && VQAd.HasAdWithGrades((uint)grade, placement)
            && (filter == AdConfig.NoFilter || VQAd.HasAdWithPlatforms(placement, filter));
    }

    /// <summary>
    /// Runs the whole interstitial choice for the fallback position, so a miss here is recorded in
    /// _interstitialStreaks although the question was about a video.
    /// </summary>
    private bool HasVideoFallback() => !VQAppsFlyer.IsOrganic() && IsFilled(GetInterstitialADType(VideoFallbackPosition));

    private AdType PickVideo(AdConfig.AdFillPolicyCell cell)
    {
        var cached = new Dictionary<AdType, int>();
        foreach (var (kind, grade) in cell.Entries)
        {
            bool allowed = kind == AdType.RewardedVideo || (kind == AdType.Interstitial && HasVideoFallback());
            if (!allowed || !VQAd.HasAdWithGrades((uint)grade, m_placementsDic[kind]))
            {
                continue;
            }

            int required = cell.adRequireNums.GetValueOrDefault(kind, 1);
            if (required == 1)
            {
                return kind;
            }

            // Counts add up over the entries of one kind: with 3 required, a grade holding 2 and a
            // later one holding 1 succeed at the second entry.
            cached[kind] = cached.GetValueOrDefault(kind) + VQAd.AdCacheCountWithGrades(m_adTypeDic[kind], (uint)grade);
            if (cached[kind] >= required)
            {
                return kind;
            }
        }

        return AdType.None;
    }

    /// <summary>For each fill policy, how many games have had no fill since the first such game after the last ad.</summary>
    private sealed class NoFillStreaks
    {
        private readonly Dictionary<string, (int LastDeal, int Count)> _streaks = [];

        public int Of(string policy, int deal)
        {
            var (lastDeal, count) = _streaks.GetValueOrDefault(policy);
            // A game counts once, however often it is asked about. A first miss in game 10 stores
            // (10, 0); game 11 then reads 1 and, if it misses too, stores (11, 1). A LastDeal of 0
            // means that no miss is stored.
            return lastDeal != 0 && lastDeal != deal ? count + 1 : count;
        }

        public void Record(string policy, int deal) => _streaks[policy] = (deal, Of(policy, deal));

        public void Clear() => _streaks.Clear();
    }
}
