namespace Game.Shell;

// TODO: stands in for the real class.
public static class GameOverNotification
{
    public enum SpiderType { Replay, Magic, Close }

    public static void Show(Action<SpiderType> closeCallback) { }
    public static void Hide(bool animated) { }
}
