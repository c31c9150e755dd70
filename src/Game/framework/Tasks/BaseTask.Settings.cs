namespace Game.Framework;

// A task's stored values. With bRawKey the setting's name is the whole key; otherwise the task's id scopes it.
public abstract partial class BaseTask
{
    public bool GetSettingBool(string setting, bool defaultValue = false, bool bRawKey = false) =>
        TasksMgr.S.GetTaskSettingBool(taskId, setting, defaultValue, bRawKey);

    public void SetSettingBool(string setting, bool value, bool bRawKey = false, bool backup = true) =>
        TasksMgr.S.SetTaskSettingBool(taskId, setting, value, bRawKey, backup);

    public int GetSettingInt(string setting, int defaultValue = 0, bool bRawKey = false) =>
        TasksMgr.S.GetTaskSettingInt(taskId, setting, defaultValue, bRawKey);

    public void SetSettingInt(string setting, int value, bool bRawKey = false, bool backup = true) =>
        TasksMgr.S.SetTaskSettingInt(taskId, setting, value, bRawKey, backup);

    public string GetSettingString(string setting, string defaultValue = "", bool bRawKey = false) =>
        TasksMgr.S.GetTaskSettingString(taskId, setting, defaultValue, bRawKey);

    public void SetSettingString(string setting, string? value, bool bRawKey = false, bool backup = true) =>
        TasksMgr.S.SetTaskSettingString(taskId, setting, value, bRawKey, backup);

    /// <summary>
    /// Seconds that were stored as an int, or as a text once they no longer fit in one; null when there are none.
    /// </summary>
    public long? GetSettingSeconds(string setting) =>
        GetSettingInt(setting) is not 0 and var seconds ? seconds
        : long.TryParse(GetSettingString(setting), System.Globalization.CultureInfo.InvariantCulture, out long text) ? text
        : null;

    /// <summary>An int as long as the seconds fit in one, so that the stored form stays that of earlier versions.</summary>
    public void SetSettingSeconds(string setting, long seconds)
    {
        if (seconds is >= int.MinValue and <= int.MaxValue)
        {
            SetSettingInt(setting, (int)seconds);
        }
        else
        {
            SetSettingString(setting, seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
