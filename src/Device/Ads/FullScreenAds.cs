/*
 * Answers the game's questions about available ads and plays a BonusBreak for each one it asks to
 * show. The public Show methods differ in the callback names and the message they send; all end up
 * in the private Show, which allows one break at a time. Whether it plays or is refused, the
 * caller's ended action runs and sends the dismissal.
 */
using System.Text.Json.Nodes;

namespace Device;

/// <summary>
/// Rewarded videos and interstitials. Each is a <see cref="BonusBreak"/>, and one is always ready unless they are off.
/// </summary>
internal sealed class FullScreenAds(DeviceContext device)
{
    /// <summary>
    /// These are bits of a mask, so one request can name both kinds.
    /// </summary>
    private const long Interstitial = 8;
    private const long RewardedVideo = 16;

    private bool _showing;

    private bool HasFill => device.Settings.Videos;

    public bool IsAdPresent() => _showing;

    /// <summary>
    /// The answer is 1 even when both bits are set: 24 gives 1, and 4, which has neither, gives 0.
    /// </summary>
    public int CacheCount(long adType) => HasFill && (adType & (Interstitial | RewardedVideo)) != 0 ? 1 : 0;

    public int CacheCountWithGrades(long adType, long grades) => CacheCount(adType);

    public bool HasAdWithGrades(long grades, string placement) => HasFill && (placement is "fullscreen_0" or "rewardedvideo_0");

    public bool HasAdWithPlatforms(string placement, long platforms) => HasAdWithGrades(0, placement);

    public bool HasKorvaInterstitialOnly() => HasFill;

    public void ShowVideoOnly(string token)
    {
        var message = Message(token);
        Show(rewarded: true, "onRewardedVideoShown", message, finished =>
        {
            // Completion goes out only for a break watched to its end, and ahead of the dismissal,
            // so the game knows of the reward before it hears that the video is closed.
            if (finished)
            {
                DeviceContext.Send("onRewardedVideoCompleted", message);
            }

            DeviceContext.Send("onRewardedVideoDismissed", message);
            DeviceContext.Send("videoDismiss", finished ? "1" : "0");
        });
    }

    public void ShowADMobInterstitialOnly(string token, string placement)
    {
        var message = Message(token);
        Show(rewarded: false, "onInterstitialShown", message, _ => DeviceContext.Send("onInterstitialDismissed", message));
    }

    public void ShowAdWithPlatforms(string token, string placement, long platforms) =>
        ShowADMobInterstitialOnly(token, placement);

    /// <summary>
    /// Unlike the others, this pair of callbacks carries the bare token, not the JSON message.
    /// </summary>
    public void ShowKorvaInterstitialOnly(string token) =>
        Show(rewarded: false, "interstitialDidShow", token, _ => DeviceContext.Send("interstitialDidClose", token));

    // There is nothing to fetch ahead of time, and no auction to join.
    public void CacheStartInterstitial()
    {
    }

    public void EnableEcpmPlacement(string placement, bool enable)
    {
    }

    public void EnablePlacementSubs(string placement)
    {
    }

    private static string Message(string token) => new JsonObject { ["token"] = token, ["platform"] = "device" }.ToJsonString();

    // An ad that cannot be shown ends at once, unfinished: the game is waiting for its dismissal either way.
    private void Show(bool rewarded, string shownCallback, string message, Action<bool> ended)
    {
        // A refused request leaves _showing alone, as it may belong to a break still on screen. No
        // shown callback is sent, and the ending goes through Later instead of running inside this
        // call.
        if (!HasFill || _showing)
        {
            DeviceContext.Later(() => End(false));
            return;
        }

        _showing = true;
        DeviceContext.Answer(shownCallback, message);
        device.Node.AddChild(new BonusBreak(rewarded, finished =>
        {
            // Cleared before the callbacks go out, so a game that reacts by asking for another ad
            // is not refused.
            _showing = false;
            End(finished);
        }));

        void End(bool finished)
        {
            DeviceContext.ComeBack();
            ended(finished);
        }
    }
}
