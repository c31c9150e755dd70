namespace Game.Features;

// TODO: stands in for the real class.
public static class CancelDeleteAccountDialog
{
    public static void Show(Action doneCallBack, bool isLoadScene) => doneCallBack();
}
