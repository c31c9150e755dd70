/*
 * Keeps the first and last day of play, the number of days opened and the current streak in
 * days.json. The constructor counts the day of the start, and each getter counts again, so a game
 * left open past midnight still gains the new day.
 */
namespace Device;

/// <summary>Counts the local dates on which the game was open.</summary>
internal sealed class OpenDays
{
    private readonly StoredFile<Days> _file;

    public OpenDays(DeviceContext device)
    {
        _file = new StoredFile<Days>(device.PathOf("days.json"));
        CountToday();
    }

    public int GetAppOpenDays() => CountToday().Opened;

    public int GetAppOpenDaysCont() => CountToday().InARow;

    /// <summary>
    /// CountToday runs first, so First is set when it is read. Both ends count: the 1st to the 10th
    /// gives 10.
    /// </summary>
    public int GetAppTotalDays() => CountToday().Last.DayNumber - _file.Value.First.DayNumber + 1;

    // A clock that was set back counts nothing until it has caught up.
    private Days CountToday()
    {
        var days = _file.Value;
        var today = DateOnly.FromDateTime(Clock.Now);
        if (days.Opened < 1)
        {
            (days.First, days.Last, days.Opened, days.InARow) = (today, today, 1, 1);
            _file.Save();
        }
        else if (today > days.Last)
        {
            // With a last day of the 5th, the 6th extends the streak and the 8th restarts it at 1.
            days.InARow = today == days.Last.AddDays(1) ? days.InARow + 1 : 1;
            days.Opened++;
            days.Last = today;
            _file.Save();
        }

        return days;
    }

    internal sealed class Days
    {
        public DateOnly First { get; set; }

        public DateOnly Last { get; set; }

        public int Opened { get; set; }

        public int InARow { get; set; }
    }
}
