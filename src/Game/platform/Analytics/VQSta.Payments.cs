using System.Text.Json.Nodes;

namespace Game.Sdk;

// What was paid on each of the last seven days on which the game was opened.
public static partial class VQSta
{
    private const string PayKey = "VQSta_Pay7D";
    private const int PayDays = 7;
    private const float SecondsPerDay = 86400;

    private static readonly List<PayRecord> sPay7Day = [];

    /// <summary>The dollars paid on the day that starts at a unix time.</summary>
    public record struct PayRecord(double time, float value);

    private static void Read7DayPay()
    {
        sPay7Day.Clear();
        if (JsonHelper.ToObject(Prefs.GetString(PayKey, "")) is JsonArray days)
        {
            foreach (var day in days.TakeLast(PayDays))
            {
                sPay7Day.Add(new PayRecord(JsonHelper.GetDouble(day, "time", 0), JsonHelper.GetFloat(day, "value", 0)));
            }
        }
    }

    private static void RecordDayPay(float value)
    {
        double now = Utils.ConvertToUnixTimestamp(Clock.UtcNow);
        int today = sPay7Day.FindIndex(day => Math.Abs((float)(now - day.time)) < SecondsPerDay);
        if (today < 0)
        {
            // The date is the universal one, and its midnight the local one.
            var midnight = DateTime.SpecifyKind(Utils.ConvertFromUnixTimestamp(now).Date, DateTimeKind.Local);
            sPay7Day.Add(new PayRecord(Utils.ConvertToUnixTimestamp(midnight), value));
            if (sPay7Day.Count > PayDays)
            {
                sPay7Day.RemoveAt(0);
            }
        }
        else if (value > 0)
        {
            sPay7Day[today] = sPay7Day[today] with { value = sPay7Day[today].value + value };
        }
        else
        {
            return;
        }

        Save7DayPay();
    }

    private static void Save7DayPay()
    {
        var days = new JsonArray();
        foreach (var day in sPay7Day.Where(day => double.IsFinite(day.time) && float.IsFinite(day.value)))
        {
            days.Add(new JsonObject { ["time"] = day.time, ["value"] = (double)day.value });
        }

        Prefs.SetString(PayKey, days.ToJsonString());
        Prefs.Save();
    }
}
