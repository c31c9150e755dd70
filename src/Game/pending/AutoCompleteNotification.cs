namespace Game.Shell;

// TODO: stands in for the real class.
public static class AutoCompleteNotification
{
    public static void Show(Action<bool> closeCallback) => closeCallback(false);
    public static void Hide(bool animated) { }
}
