namespace Game.Plinth;

/// <summary>
/// Gathers the pictures of the cards on a few large pages, so that the table is drawn from few textures. A picture is stored
/// under a name for as long as anyone holds it, and every request is answered within its call.
/// </summary>
public sealed partial class DynamicAtlas
{
    private const int m_Offset = 2;
    private const int m_Padding = 2 * m_Offset;

    private readonly int m_Width;
    private readonly int m_Height;
    private readonly List<DynamicAtlasPage> m_PageList = [];
    private readonly List<GetTextureData> m_GetTextureTaskList = [];
    private readonly Dictionary<string, SaveTextureData> m_UsingTexture = [];

    public DynamicAtlas(DynamicAtlasGroup group)
    {
        m_Width = m_Height = (int)group;
        CreateNewPage();
    }

    /// <summary>The pages are gone, and every name is forgotten: whoever shows a picture has to ask for it again.</summary>
    public event Action? Emptied;

    public IReadOnlyDictionary<string, SaveTextureData> Entries => m_UsingTexture;

    public void SetTexture(Sprite? texture, string textureName, OnCallBackTexRect? callBack) =>
        Request(texture, textureName, callBack, null);

    /// <summary>Holds a picture for an image that goes on drawing its own sprite.</summary>
    public void SetTexture(Sprite? texture, string textureName, OnCallBackSprite? callBack) =>
        Request(texture, textureName, null, callBack);

    /// <summary>Drops one reference. After the last, the cell is free again only with <paramref name="clearRange"/>.</summary>
    public void RemoveTexture(string name, bool clearRange)
    {
        if (!m_UsingTexture.TryGetValue(name, out var entry) || --entry.referenceCount > 0)
        {
            return;
        }

        if (clearRange)
        {
            m_PageList[entry.texIndex].RemoveTexture(entry);
        }

        m_UsingTexture.Remove(name);
        DynamicAtlasMgr.S.ReleaseSaveTextureData(entry);
    }

    internal void Empty()
    {
        m_PageList.ForEach(page => page.m_renderTexture.Dispose());
        m_PageList.Clear();
        m_UsingTexture.Clear();
        CreateNewPage();
        Emptied?.Invoke();
    }

    private static (int Width, int Height) PixelsOf(Sprite texture)
    {
        var size = Vector2.Max(Vector2.Round(texture.Size * DynamicAtlasMgr.S.Density), Vector2.One);
        return ((int)size.X, (int)size.Y);
    }

    private void Request(Sprite? texture, string name, OnCallBackTexRect? rectCallback, OnCallBackSprite? spriteCallback)
    {
        if (texture is null || PixelsOf(texture).Width > m_Width || PixelsOf(texture).Height > m_Height)
        {
            EngineLog.Info(texture is null ? "Texture is Null" : "Texture is too big");
            rectCallback?.Invoke(null, default);
            spriteCallback?.Invoke(null);
        }
        else if (!m_UsingTexture.TryGetValue(name, out var entry))
        {
            var request = DynamicAtlasMgr.S.AllocateGetTextureData();
            (request.name, request.callback, request.getSpriteCallBack) = (name, rectCallback, spriteCallback);
            m_GetTextureTaskList.Add(request);
            OnRenderTexture(name, texture);
        }
        else if (rectCallback is not null || spriteCallback is not null)
        {
            Answer(entry, rectCallback);
        }
    }

    private static void Answer(SaveTextureData entry, OnCallBackTexRect? callback)
    {
        entry.referenceCount++;
        callback?.Invoke(entry.texture?.Sprite, entry.uv_rect);
    }

    private void OnRenderTexture(string name, Sprite texture)
    {
        var (width, height) = PixelsOf(texture);
        var (cell, page) = InsertArea(width, height);
        var inset = cell.width > width ? m_Offset : 0;
        var entry = m_UsingTexture[name] = DynamicAtlasMgr.S.AllocateSaveTextureData();
        (entry.texIndex, entry.texture, entry.referenceCount) = (page.m_Index, page.m_renderTexture, 0);
        (entry.used_area, entry.clear_vector) = (cell, ToFractions(cell));
        entry.uv_rect = ToFractions(new(cell.x + inset, cell.y + inset, width, height));
        page.AddTexture(entry, texture);

        while (m_GetTextureTaskList.Pop() is { } request)
        {
            if (request.name == name)
            {
                Answer(entry, request.callback);
            }

            DynamicAtlasMgr.S.ReleaseGetTextureData(request);
        }
    }

    private Rect ToFractions(IntegerRectangle area) =>
        new((float)area.x / m_Width, (float)area.y / m_Height, (float)area.width / m_Width, (float)area.height / m_Height);
}
