namespace Game.Features;

public sealed partial class TaskDailyChallenge
{
    public const int DaysPerWeek = 7;

    /// <summary>One cell of a calendar. Those that fill up its first and last week have no challenge.</summary>
    public sealed class DailyRecord(DateTime day, int week, Challenge? challenges)
    {
        public enum DayType { None, Opened, Selected, Locked }

        public readonly DateTime day = day;
        public readonly int week = week;
        public readonly Challenge? challenges = challenges;
        public DayType dayType;

        public bool isDone => challenges?.isDone == true;
    }

    public sealed record WeeklyRecord(int weekOfMonth, List<DailyRecord> dailyRecords);

    public sealed class MonthlyMedal(int year, int month, int medals)
    {
        /// <summary>The medals that a bronze and a silver trophy take; gold takes every day of the month.</summary>
        public const int Bronze = 10, Silver = 20;

        public readonly int year = year;
        public readonly int month = month;
        public readonly int days = DateTime.DaysInMonth(year, month);
        public int medals = medals;

        /// <summary>The trophy that the medals are worth: 0 none, 1 bronze, 2 silver, 3 gold.</summary>
        public int Tier => TierOf(medals, days);

        public static int TierOf(int medals, int days) => medals == days ? 3 : medals >= Silver ? 2 : medals >= Bronze ? 1 : 0;
    }

    public sealed record YearlyMedal(int year)
    {
        public readonly List<MonthlyMedal> monthlyMedals = [];
    }

    /// <summary>A month's calendar, in weeks from Sunday to Saturday, and the day that is selected in it.</summary>
    public sealed class MonthlyRecord
    {
        /// <summary>The number of filler cells before the first day.</summary>
        public readonly int firstWeekNoneDay;
        public readonly DateTime monthDay;
        public readonly MonthlyMedal monthlyMedal;
        public readonly List<WeeklyRecord> weeklyRecords;

        /// <summary>Every cell, row by row.</summary>
        public readonly List<DailyRecord> alldailyRecords = [];

        /// <summary>The month's own days.</summary>
        public readonly List<DailyRecord> dailyRecords;

        public MonthlyRecord(List<Challenge> challenges, int lastOpenDay, MonthlyMedal medal)
        {
            (monthDay, monthlyMedal) = (challenges[0].day, medal);
            firstWeekNoneDay = (int)monthDay.DayOfWeek;
            for (int index = -firstWeekNoneDay; index < challenges.Count || alldailyRecords.Count % DaysPerWeek != 0; index++)
            {
                var challenge = challenges.ElementAtOrDefault(index);
                alldailyRecords.Add(new DailyRecord(monthDay.PlusDays(index), alldailyRecords.Count / DaysPerWeek + 1, challenge)
                {
                    dayType = challenge == null ? DailyRecord.DayType.None
                        : index < lastOpenDay ? DailyRecord.DayType.Opened : DailyRecord.DayType.Locked,
                });
            }

            weeklyRecords = [.. alldailyRecords.Chunk(DaysPerWeek).Select(week => new WeeklyRecord(week[0].week, [.. week]))];
            dailyRecords = alldailyRecords.GetRange(firstWeekNoneDay, challenges.Count);
            SelectLatestUnwonDay(lastOpenDay);
        }

        /// <summary>The number of the selected day. A locked day cannot be selected.</summary>
        public int selectedDay
        {
            get;
            set
            {
                var chosen = dailyRecords[Math.Clamp(value - 1, 0, dailyRecords.Count - 1)];
                if (chosen.dayType is DailyRecord.DayType.None or DailyRecord.DayType.Locked)
                {
                    return;
                }

                if (field != 0)
                {
                    selectedDailyRecord.dayType = DailyRecord.DayType.Opened;
                }

                field = chosen.day.Day;
                chosen.dayType = DailyRecord.DayType.Selected;
            }
        }

        public DailyRecord selectedDailyRecord => dailyRecords[selectedDay - 1];

        public Challenge? ChallengeOn(DateTime day) => dailyRecords.Find(record => record.day == day)?.challenges;

        public bool HasUnwonDayUpTo(int lastDay) => dailyRecords.Take(lastDay).Any(record => !record.isDone);

        /// <summary>Selects the last day itself when all up to it are won.</summary>
        public void SelectLatestUnwonDay(int lastDay) =>
            selectedDay = dailyRecords.Take(lastDay).LastOrDefault(record => !record.isDone)?.day.Day ?? lastDay;
    }
}
