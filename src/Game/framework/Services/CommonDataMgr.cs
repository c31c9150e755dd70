namespace Game.Framework;

/// <summary>The few player values that the framework needs; the records' owner answers.</summary>
public interface CommonDataMgrDelegate
{
    bool GetIsOpenSound();

    void SetAverageFps(float fps);

    int GetTotalPlayCount();

    int GetTotalWinCount();

    int GetTodayWatchVideoCount();

    void SetTodayWatchVideoCount(int count);
}

/// <summary>The framework's view of the player's data. Until a delegate is set it reads as a new player's, in silence.</summary>
public sealed class CommonDataMgr : TSingleton<CommonDataMgr>
{
    public CommonDataMgrDelegate? theDelegate;

    public bool isOpenSound => theDelegate?.GetIsOpenSound() ?? false;

    public float averageFps
    {
        set => theDelegate?.SetAverageFps(value);
    }

    public int totalPlayCount => theDelegate?.GetTotalPlayCount() ?? 0;

    public int totalWinCount => theDelegate?.GetTotalWinCount() ?? 0;

    public int todayWatchVideoCount
    {
        get => theDelegate?.GetTodayWatchVideoCount() ?? 0;
        set => theDelegate?.SetTodayWatchVideoCount(value);
    }
}
