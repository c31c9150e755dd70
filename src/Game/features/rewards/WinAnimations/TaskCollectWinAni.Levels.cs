namespace Game.Features;

// How many wins each animation takes: one each for the first four, then 3, 5, 7 and 1 over and over.
public sealed partial class TaskCollectWinAni
{
    private const int Cycle = 4;
    private const int WinsPerCycle = 16;

    // The formulas decide. These tables are the plan that they were fitted to, and a difference is logged.
    private static readonly int[] m_rewardLevel =
    [
        1, 2, 3, 4, 7, 12, 19, 20, 23, 28, 35, 36, 39, 44, 51, 52, 55, 60, 67, 68, 71, 76,
        83, 84, 87, 92, 99, 100, 103, 108, 115, 116, 119, 124, 131, 132, 135, 140, 147, 148, 151, 156, 163, 164,
    ];

    private static readonly int[] m_rewardNeedLevel =
    [
        1, 1, 1, 1, 3, 5, 7, 1, 3, 5, 7, 1, 3, 5, 7, 1, 3, 5, 7, 1, 3, 5,
        7, 1, 3, 5, 7, 1, 3, 5, 7, 1, 3, 5, 7, 1, 3, 5, 7, 1, 3, 5, 7, 1,
    ];

    /// <summary>The counted wins that an animation takes once the one before it is unlocked.</summary>
    public static int getRewardNeedLevel(int index) =>
        Compared(index, index < Cycle ? 1 : 2 * ((index + 1) % Cycle) + 1, m_rewardNeedLevel, nameof(m_rewardNeedLevel));

    /// <summary>The counted wins from the start at which an animation unlocks.</summary>
    public static int getRewardLevel(int index)
    {
        var (cycles, step) = Math.DivRem(index + 2, Cycle);
        int level = index < Cycle ? index + 1 : (cycles - 1) * WinsPerCycle + step * step + 3;
        return Compared(index, level, m_rewardLevel, nameof(m_rewardLevel));
    }

    /// <summary>The counted wins still missing for an animation; 1 for one that is unlocked already.</summary>
    public int GetAniUnlockLevel(int index)
    {
        int last = Themes.GetUnlockWinAnimationsNum() - 1;
        return last >= index || last < 0 ? 1 : Math.Max(0, getRewardLevel(index) - getRewardLevel(last) - Player.rewardWinCount);
    }

    /// <summary>A tester's action: unlocks what the player's total of wins would have earned.</summary>
    public void DebugTestAddWinCount()
    {
        const int MostAnimations = 200;
        int wins = Player.totalWinCount;
        int owned = Themes.GetUnlockWinAnimationsNum();
        if (wins <= getRewardLevel(owned - 1))
            return;

        for (int index = owned; index < MostAnimations; index++)
        {
            if (wins < getRewardLevel(index))
            {
                Player.rewardWinCount = wins - getRewardLevel(index - 1);
                return;
            }

            unlockWinAnimationIndex = Themes.CollectNewWinAnimation();
        }
    }

    private static int Compared(int index, int value, int[] plan, string planName)
    {
        if (index >= 0 && index < plan.Length && plan[index] != value)
            DebugUtil.Error($"index = {index} num = {value} {planName}[index] = {plan[index]}");

        return value;
    }
}
