namespace Game.Sdk;

// TODO: stands in for the real class.
public static class VQCustomService
{
    public static event Action<int>? onUnreadInfo { add { } remove { } }
}
