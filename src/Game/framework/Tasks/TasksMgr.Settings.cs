/*
 * Reads and writes the tasks' values in PlayerPrefsMgr, under keys scoped to one task or shared by
 * all. The getters and setters only build a key and pass it on; bools travel as ints, and each
 * write ends in a Store overload. BaseTask's setting methods call in here with their own task id.
 */
namespace Game.Framework;

public sealed partial class TasksMgr
{
    private const string PublicPrefix = "Public_Task_";
    /// <summary>
    /// CheckNewDay reads with this full key but writes through SetPublicSettingInt with the bare
    /// name PreDay, which gains the prefix there. Both must give Public_Task_PreDay, or each check
    /// would see a new day.
    /// </summary>
    private const string PreDayKey = PublicPrefix + "PreDay";

    /// <summary>True only for a stored 1.</summary>
    public bool GetTaskSettingBool(TaskID taskID, string key, bool defaultValue = false, bool bRawKey = false) =>
        GetTaskSettingInt(taskID, key, defaultValue ? 1 : 0, bRawKey) == 1;

    public void SetTaskSettingBool(TaskID taskID, string key, bool value, bool bRawKey = false, bool backup = true) =>
        SetTaskSettingInt(taskID, key, value ? 1 : 0, bRawKey, backup);

    public int GetTaskSettingInt(TaskID taskID, string key, int defaultValue = 0, bool bRawKey = false) =>
        PlayerPrefsMgr.GetInt(TaskKey(taskID, key, bRawKey), defaultValue);

    public void SetTaskSettingInt(TaskID taskID, string key, int value, bool bRawKey = false, bool backup = true) =>
        Store(TaskKey(taskID, key, bRawKey), value, backup);

    public string GetTaskSettingString(TaskID taskID, string key, string defaultValue = "", bool bRawKey = false) =>
        PlayerPrefsMgr.GetString(TaskKey(taskID, key, bRawKey), defaultValue);

    public void SetTaskSettingString(TaskID taskID, string key, string? value, bool bRawKey = false, bool backup = true) =>
        Store(TaskKey(taskID, key, bRawKey), value, backup);

    /// <summary>The stored key of a setting that all tasks share.</summary>
    public string GetPublicSettingRealKey(string key) => PublicPrefix + key;

    public int GetPublicSettingInt(string key, int defaultValue = 0) =>
        PlayerPrefsMgr.GetInt(GetPublicSettingRealKey(key), defaultValue);

    public void SetPublicSettingInt(string key, int value, bool backup = true) =>
        Store(GetPublicSettingRealKey(key), value, backup);

    public string GetPublicSettingString(string key, string defaultValue = "") =>
        PlayerPrefsMgr.GetString(GetPublicSettingRealKey(key), defaultValue);

    public void SetPublicSettingString(string key, string? value, bool backup = true) =>
        Store(GetPublicSettingRealKey(key), value, backup);

    /// <summary>
    /// IsAccept of DailyGoals, number 5, becomes Task_5_IsAccept. A raw key leaves the id out, so
    /// tasks that use the same one share its value.
    /// </summary>
    private static string TaskKey(TaskID taskID, string key, bool bRawKey) => bRawKey ? key : $"Task_{(int)taskID}_{key}";

    // Unlike the other keys, this one holds the task's name and not its number.
    private static bool IsFinished(TaskID taskID) => PlayerPrefsMgr.GetInt($"Task_{taskID}_IsFinished") > 0;

    /// <summary>
    /// Saves after each single write, so callers need no save of their own.
    /// </summary>
    private static void Store(string key, int value, bool backup)
    {
        PlayerPrefsMgr.SetInt(key, value, backup);
        PlayerPrefsMgr.Save();
    }

    private static void Store(string key, string? value, bool backup)
    {
        PlayerPrefsMgr.SetString(key, value, backup);
        PlayerPrefsMgr.Save();
    }

    /// <summary>
    /// Gates OnAccept: CheckAndAcceptUserTasks skips a task once this flag is stored, and
    /// GetAllUserTasks lists only tasks that have it.
    /// </summary>
    private bool IsAccepted(TaskID taskID) => GetTaskSettingBool(taskID, "IsAccept");

    private void SetTaskIsAccept(TaskID taskID) => SetTaskSettingBool(taskID, "IsAccept", true);
}
