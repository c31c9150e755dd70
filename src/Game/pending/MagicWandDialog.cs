namespace Game.Shell;

// TODO: stands in for the real class.
public static class MagicWandDialog
{
    public static void Show(bool isFailed, Action<bool> closeCallback) => closeCallback(false);
}
