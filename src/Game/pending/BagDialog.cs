namespace Game.Features;

// TODO: these stand in for the bag and the collection's dialogs.
public static class BagDialog
{
    public enum eBagType { HOME, GAME }

    public static void Show(eBagType type, Action? callBack) => callBack?.Invoke();
}

public static class AniCollectionDialog
{
    public static void Show(int unlockIndex, Action finishCallBack) => finishCallBack();
}

public static class FirstGainAniDialog
{
    public static void Show(Action finishCallBack) => finishCallBack();
}
