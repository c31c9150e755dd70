namespace Game.Sdk;

/// <summary>
/// Starts the services for a scene that is entered without the loading scene, and makes the persistent "Global" node. It must
/// not sit in the loading scene, which would then find the platform started and skip the rest of its own start.
/// </summary>
public sealed class SaInit : Component
{
    private const string GlobalName = "Global";

    public Func<Node> Template { get; init; } = () => new Node();

    protected override void OnCreated()
    {
        if (!Platform.isInited)
        {
            Platform.Init();
            ZRJni.CacheStartInterstitial();
            VQSta.Start(InstallSettings.AppKey);
        }

        if (Stage.Find(GlobalName) == null)
        {
            var global = Stage.Add(Template().Named(GlobalName), persistent: true);
            global.Having(new SaNetwork()).Having(new SaIServer()).Having(new SaGameConfig());
        }
    }
}
