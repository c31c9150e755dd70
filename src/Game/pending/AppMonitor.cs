namespace Game.Sdk;

// TODO: stands in for the real class.
public sealed class AppMonitor : TSingleton<AppMonitor>
{
    public void EnterGame(string curLevelId, string curLevelAiId, string curVicTag) { }
    public void OpenUI(string name) { }
    public void CloseUI(string name) { }
}
