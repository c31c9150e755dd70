using System.Text.Json.Nodes;

namespace Game.Features;

public sealed partial class TaskDailyChallenge
{
    /// <summary>One day's challenge.</summary>
    public sealed class Challenge
    {
        public int type = 2;
        public int info1, info2, info3;

        /// <summary>A number from 0 to 99 that follows from the date. The deal does not depend on it.</summary>
        public int info4;
        public bool isDone;

        /// <summary>It was won on its own date.</summary>
        public bool isNowDone;
        public long m_dayTimestamp;

        public DateTime day
        {
            get => field == default && m_dayTimestamp != 0 ? Utils.ConvertFromLocalTimestamp(m_dayTimestamp) : field;
            set => (field, m_dayTimestamp) = (value, (long)Utils.ConvertToLocalTimestamp(value));
        }

        public int Code => isNowDone ? MonthCodes.WonOnItsDay : isDone ? MonthCodes.WonLater : 0;

        public static Challenge Of(DateTime day, int code) => new()
        {
            day = day,
            info4 = ValueOf(day),
            isDone = (code & (MonthCodes.WonLater | MonthCodes.WonOnItsDay)) != 0,
            isNowDone = (code & MonthCodes.WonOnItsDay) != 0,
        };

        /// <summary>Null for a text that is empty, damaged or without a day.</summary>
        public static Challenge? FromJson(string text)
        {
            // Days before 1970 count back from it, so any day but the first is a day.
            var json = JsonHelper.ToObject(text);
            return JsonHelper.GetLong(json, nameof(m_dayTimestamp)) is not 0 and var timestamp
                ? new Challenge
                {
                    type = JsonHelper.GetInt(json, nameof(type)),
                    info1 = JsonHelper.GetInt(json, nameof(info1)),
                    info2 = JsonHelper.GetInt(json, nameof(info2)),
                    info3 = JsonHelper.GetInt(json, nameof(info3)),
                    info4 = JsonHelper.GetInt(json, nameof(info4)),
                    isDone = JsonHelper.GetBool(json, nameof(isDone)),
                    isNowDone = JsonHelper.GetBool(json, nameof(isNowDone)),
                    m_dayTimestamp = timestamp,
                }
                : null;
        }

        public string ToJson() => new JsonObject
        {
            [nameof(type)] = type,
            [nameof(info1)] = info1,
            [nameof(info2)] = info2,
            [nameof(info3)] = info3,
            [nameof(info4)] = info4,
            [nameof(isDone)] = isDone,
            [nameof(isNowDone)] = isNowDone,
            [nameof(m_dayTimestamp)] = m_dayTimestamp,
        }.ToJsonString();

        private static int ValueOf(DateTime day)
        {
            ulong state = Chance.State;
            Chance.Seed(day.Year * 10_000 + day.Month * 100 + day.Day);
            int value = Chance.Range(0, 100);
            Chance.State = state;
            return value;
        }
    }
}
