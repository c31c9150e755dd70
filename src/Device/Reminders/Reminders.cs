namespace Device;

/// <summary>
/// Reminders are written down at the end of the frame and with the preferences, which are written at pause and at quit, so
/// that the many that a pause sets make one write; once the game has quit, at once. They are shown if they come due while the
/// game runs. One that came due while it was closed is dropped: the player is back already.
/// </summary>
internal sealed class Reminders
{
    private readonly DeviceContext _device;
    private readonly StoredFile<Dictionary<int, Reminder>> _file;
    private DateTime _nextDue;
    private bool _isUnsaved;
    private bool _hasQuit;

    public Reminders(DeviceContext device)
    {
        _device = device;
        _file = new StoredFile<Dictionary<int, Reminder>>(device.PathOf("reminders.json"));
        TakeDue();
        App.Ticked += ShowDue;
        App.Ticked += WriteDown;
        Prefs.Saving += WriteDown;
    }

    public void SetNotificationNew(string body, string title, int seconds, int nid)
    {
        _file.Value[nid] = new Reminder(title, body, Clock.UtcNow.PlusSeconds(seconds));
        Save();
    }

    public void CancelNotificationNew(int nid)
    {
        if (_file.Value.Remove(nid))
        {
            Save();
        }
    }

    /// <summary>A desktop asks for no permission.</summary>
    public void DoNotificationAuthorization() => DeviceContext.Later(DeviceContext.ComeBack);

    private void ShowDue()
    {
        if (Clock.UtcNow < _nextDue)
        {
            return;
        }

        // Of several that came due together, as after the computer has slept, the latest is enough.
        if (TakeDue().MaxBy(reminder => reminder.Due) is { } latest && !App.Desktop.Notify(latest.Title, latest.Body))
        {
            _device.Toast($"{latest.Title}\n{latest.Body}".Trim());
        }
    }

    private List<Reminder> TakeDue()
    {
        // Plain loops, as a start reads the reminders: queries over the numbered entries would be compiled then, not ahead.
        var due = new List<Reminder>();
        var dueKeys = new List<int>();
        foreach (var (key, reminder) in _file.Value)
        {
            if (!(reminder?.Due > Clock.UtcNow))
            {
                due.Add(reminder!);
                dueKeys.Add(key);
            }
        }

        foreach (var key in dueKeys)
        {
            _file.Value.Remove(key);
        }

        if (due.Count > 0)
        {
            Save();
        }
        else
        {
            FindNextDue();
        }

        return due;
    }

    private void Save()
    {
        FindNextDue();
        _isUnsaved = true;
        if (_hasQuit)
        {
            WriteDown();
        }
    }

    private void WriteDown()
    {
        _hasQuit = Stage.IsQuitting;
        if (_isUnsaved)
        {
            _isUnsaved = false;
            _file.Save();
        }
    }

    private void FindNextDue()
    {
        _nextDue = DateTime.MaxValue;
        foreach (var reminder in _file.Value.Values)
        {
            _nextDue = reminder.Due < _nextDue ? reminder.Due : _nextDue;
        }
    }

    internal sealed record Reminder(string Title, string Body, DateTime Due);
}
