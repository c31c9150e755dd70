/*
 * Places the banner for the page, then asks for the lists of other games once the player has
 * enough days and wins. The limits come from the remote configuration, and flags in the ad data
 * keep a list from being requested again.
 */
namespace Game.Shell;

// The banner, and the lists of other games, which are fetched once the player has stayed for a while.
public sealed partial class GamePage
{
    private const int BannerPosition = 1;
    private const int ShortTermBannerPosition = 46;

    private static void PlaceBannerAndCaches()
    {
        int position = Player.IsShortTermNewwork() ? ShortTermBannerPosition : BannerPosition;
        if (ADMgr.S.AskForABanner(position))
            ADMgr.S.ShowBanner(position);
        else
            ADMgr.S.HideBanner();

        var (remote, ads, wins) = (DataMgr.S.s3Config, DataMgr.S.adInfo, Player.totalWinCount);
        // A limit of 3 holds back players with days 0 and 1, and lets days 2 through. Zero turns
        // the day limit off.
        int firstDay = remote.GetShowMoreGameDayLimit();
        if (wins == 0 || (firstDay > 0 && Player.days + 1 < firstDay))
            return;

        if (Reached(remote.GetMoreGameStartCacheLevelLimit()) && !ads.isMoreGameCached)
        {
            ads.isMoreGameCached = true;
            VQCB.CacheMoreGames();
        }

        if (Reached(remote.GetBannerStartCacheLevelLimit()) && !ads.isMoreBannerCached)
        {
            ads.isMoreBannerCached = true;
            VQCB.CacheBanner();
        }

        // A threshold of zero or less is never reached, which switches that list off.
        bool Reached(int threshold) => threshold > 0 && wins >= threshold;
    }
}
