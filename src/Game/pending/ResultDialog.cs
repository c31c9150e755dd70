namespace Game.Shell;

// TODO: stands in for the real class.
public static class ResultDialog
{
    public static void Show(Action closeCallback) => Stage.Post(closeCallback);
}
