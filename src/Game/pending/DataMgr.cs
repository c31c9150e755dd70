namespace Game.Data;

// TODO: stands in for the real class.
public sealed class DataMgr : TSingleton<DataMgr>
{
    public Player player { get; } = new();
}

public sealed class Player
{
    public void OnAppUpgrade() { }
}
