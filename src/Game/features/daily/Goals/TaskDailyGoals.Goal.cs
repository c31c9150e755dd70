using System.Text.Json.Nodes;

namespace Game.Features;

public sealed partial class TaskDailyGoals
{
    /// <summary>One goal of the day: its row of the configuration, and how far the player has come.</summary>
    public sealed class Goal(JsonNode? row, Action changed)
    {
        private const int kFinishedConditionValue = 9999;

        public readonly int goalID = JsonHelper.GetInt(row, "ID");
        public readonly DailyGoalType conditionType = (DailyGoalType)JsonHelper.GetInt(row, "ConditionType");

        /// <summary>The count that finishes the goal.</summary>
        public readonly int conditionValue = JsonHelper.GetInt(row, "ConditionValue");

        /// <summary>The activity points that its row shows. They are granted nowhere.</summary>
        public readonly int rewardValue = JsonHelper.GetInt(row, "RewardValue");

        /// <summary>A term that takes the count.</summary>
        public readonly string? title = JsonHelper.GetString(row, "Title");

        private int m_progress;
        private bool m_isClaimed;

        /// <summary>Only 0 reopens a goal that is finished.</summary>
        public int progress
        {
            get => isFinished ? conditionValue : m_progress;
            set
            {
                if (value != 0 && isFinished)
                {
                    return;
                }

                m_progress = value < conditionValue ? value : kFinishedConditionValue;
                changed();
            }
        }

        public bool isFinished => m_progress == kFinishedConditionValue;

        public bool isClaimed
        {
            get => m_isClaimed;
            set
            {
                m_isClaimed = value;
                changed();
            }
        }

        public bool isFinishedAndClaimed => isFinished && isClaimed;

        /// <summary>The stored form, "id-progress-claimed". A damaged one leaves the goal untouched by the player.</summary>
        public string record
        {
            get => $"{goalID}-{progress}-{(m_isClaimed ? 1 : 0)}";
            set => (progress, isClaimed) =
                value.Split('-') is [_, var first, var second] && int.TryParse(first, out int count) && int.TryParse(second, out int claimed)
                    ? (count, claimed == 1)
                    : (0, false);
        }
    }
}
