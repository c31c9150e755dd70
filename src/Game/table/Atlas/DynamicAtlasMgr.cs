namespace Game.Plinth;

/// <summary>Owns the atlas of each group, and says how finely they store pictures.</summary>
public sealed class DynamicAtlasMgr : TSingleton<DynamicAtlasMgr>
{
    /// <summary>The finest at which a whole card still fits a page.</summary>
    private const float MostDensity = 5;

    private readonly Dictionary<DynamicAtlasGroup, DynamicAtlas> m_DynamicAtlasMap = [];
    private readonly List<GetTextureData> m_GetTextureDataList = [];
    private readonly List<SaveTextureData> m_SaveTextureDataList = [];

    /// <summary>
    /// Pixels per unit of a picture. Pictures are drawings, and are sharp only when stored at the size at which they are shown,
    /// so a change empties every atlas.
    /// </summary>
    public float Density
    {
        get;
        set
        {
            value = MathF.Min(value, MostDensity);
            if (MathF.Abs(value - field) < 1e-4f)
            {
                return;
            }

            field = value;
            foreach (var atlas in m_DynamicAtlasMap.Values)
            {
                atlas.Empty();
            }
        }
    } = 1;

    public DynamicAtlas GetDynamicAtlas(DynamicAtlasGroup group) =>
        m_DynamicAtlasMap.TryGetValue(group, out var atlas) ? atlas : m_DynamicAtlasMap[group] = new DynamicAtlas(group);

    /// <summary>A recycled request still holds its old values.</summary>
    public GetTextureData AllocateGetTextureData() => m_GetTextureDataList.Pop() ?? new();

    public void ReleaseGetTextureData(GetTextureData data) => m_GetTextureDataList.Add(data);

    /// <summary>A recycled entry still holds its old values.</summary>
    public SaveTextureData AllocateSaveTextureData() => m_SaveTextureDataList.Pop() ?? new();

    public void ReleaseSaveTextureData(SaveTextureData data) => m_SaveTextureDataList.Add(data);
}
