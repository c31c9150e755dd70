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
}
