namespace Game.Sdk;

/// <summary>The rewarded video of one ad position, as a screen offers it: what is reported, and who hears the result.</summary>
public readonly record struct VideoOffer(int Position)
{
    public bool IsReady => ADMgr.S.AskForAVideo(Position, recordNoFill: false);

    public void Query() => ADMgr.S.QueryForAVideo(Position);

    public void ReportWanted() => TAData.Event.Send(new TAData.Event.ad_should_show(Position, "rewardedvideo"));

    public void ReportShown(bool isLit = true)
    {
        TAData.Event.Send(new TAData.Event.reward_button_show(State(isLit), Position));
        ADMgr.S.DebugTALog($"reward_button_show:{Position}");
    }

    public void ReportClicked(bool isLit = true)
    {
        TAData.Event.Send(new TAData.Event.reward_ad_click(State(isLit), Position));
        ADMgr.S.DebugTALog($"reward_ad_click:{Position}");
    }

    /// <summary>Plays the video; the listener hears its result only when it has started.</summary>
    public bool Play(ADMgr.OnRewardVideoCallback listener, bool showNoAdAlert = true)
    {
        bool started = ADMgr.S.ShowVideoAD(Position, showNoAdAlert);
        if (started)
            ADMgr.S.AddRewardVideoListener(Position, listener);

        return started;
    }

    public void StopListening() => ADMgr.S.RemoveRewardVideoListener(Position);

    private static string State(bool isLit) => isLit ? "highlight" : "gray";
}
