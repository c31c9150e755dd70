namespace Game.Sdk;

// TODO: stands in for the real class.
public sealed class AppMonitor : TSingleton<AppMonitor>
{
    public void OpenUI(string name) { }
    public void CloseUI(string name) { }
}
