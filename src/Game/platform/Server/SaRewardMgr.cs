using System.Text.Json.Nodes;

namespace Game.Sdk;

/// <summary>A reward that the game server has granted. The three lists run in parallel.</summary>
public struct SaReward
{
    public enum RewardType
    {
        None,
        LuckyWheel,
        OneChest,
        DoubleChest,
    }

    public enum RewardDetailType
    {
        Coin = 1,
    }

    /// <summary>A <see cref="RewardType"/>.</summary>
    public int rewardId;
    public double expireDate;
    public List<RewardDetailType>? rewardDetailTypes;
    public List<int>? rewardDetailNums;
    public List<int>? rewardDetailWeights;
}

/// <summary>Claims the current reward from the game server.</summary>
public sealed class SaRewardMgr
{
    public SaReward m_reward;

    public delegate void OnRewardResult(int rewardId, bool success);

    public event OnRewardResult? eventRewardResult;

    /// <summary>Null while the game is quitting.</summary>
    public static SaRewardMgr? Instance => CRMessenger.applicationIsQuitting ? null : field ??= new SaRewardMgr();

    public SaReward reward => m_reward;

    /// <summary>Forgets the reward as soon as it is credited, so that it cannot be paid again while the server is asked.</summary>
    public void MarkPaid() => m_reward = default;

    public void GetReward(int rewardId)
    {
        var server = SaIServer.Current;
        server.eventGetRewards -= OnGetRewardResult;
        server.eventGetRewards += OnGetRewardResult;
        server.GetRewards(rewardId);
    }

    private void OnGetRewardResult(JsonNode? result, string? error, JsonObject postData)
    {
        m_reward = default;
        eventRewardResult?.Invoke(JsonHelper.GetInt(postData, "id", 0), error == null);
    }
}
