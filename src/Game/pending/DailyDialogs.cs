/*
 * Opens the daily goal and sign-in screens, whose callbacks run inside Show, before it returns.
 */
namespace Game.Features;

// TODO: these stand in for the real screens.
public static class DailyGoalNotification
{
    public static void Show(Action closeCallback, float delay) => closeCallback();
}

public static class DailyGoalDialog
{
    public static void Show(bool autoOpen, float delayTime, Action? closeCallback) => closeCallback?.Invoke();
}

public static class DailySignDialog
{
    public static void TryDoOnDoneClickInNewDay() { }

    public static void Show(int dayNO, Action? callback)
    {
        // The day is passed to the task before the callback runs, so the callback already finds it
        // recorded.
        TaskDailySign.S.SetTodayIsSigned(dayNO, false);
        callback?.Invoke();
    }
}
