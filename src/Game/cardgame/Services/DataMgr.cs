namespace Game.CardGame;

/// <summary>The card table's data, apart from the player's. Its first use sets the themes up and reads every seed list.</summary>
public sealed class DataMgr : TSingleton<DataMgr>
{
    /// <summary>The built-in backgrounds and area pictures, handed in by the game's definitions.</summary>
    public DefaultResources? defaultResources;

    private readonly CardGameDefines m_defines = new();
    private readonly Setting m_settings = new();

    public CardGameDefines cardGameDefines => m_defines;

    public Setting settings => m_settings;

    public override void OnSingletonInit()
    {
        ServiceLocator.ThemeService.Initialize(m_defines);
        ServiceLocator.SpiderDataLoaderService.LoadAllSpiderData();
    }
}
