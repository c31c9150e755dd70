namespace Game.Shell;

// TODO: stands in for the real class.
public static class MagicWandEffect
{
    public static void Show(Vector3 position, Action finishedCallback) => Stage.Post(finishedCallback);
}
