namespace Game.Features;

// TODO: stands in for the real class.
public static class AccountIsDeleteDialog
{
    public static void Show(Action doneCallBack) => doneCallBack();
}
