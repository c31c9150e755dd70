namespace Game.Shell;

// The built-in table's pictures.
public sealed partial class GameDefines
{
    private readonly CardGame.DefaultResources m_defaultResources = new();

    /// <summary>This is the first use of the card table's data, so it also reads the seed lists.</summary>
    protected override void OnCreated()
    {
        CardGame.DataMgr.S.defaultResources = m_defaultResources;
    }
}
