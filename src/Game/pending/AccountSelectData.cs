namespace Game.Features;

// TODO: stands in for the real class.
public static class AccountSelectData
{
    public static void Show(TaskBackup.DataSummary data, Action<bool> closeCallback) => closeCallback(true);
}
