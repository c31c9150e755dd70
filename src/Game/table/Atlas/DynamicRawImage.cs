namespace Game.Plinth;

/// <summary>An image that draws its picture from the atlas, where it holds one reference.</summary>
public class DynamicRawImage : Image
{
    /// <summary>Shows pictures directly, for a card that is not of the table's size.</summary>
    public bool m_isUseUI;

    /// <summary>The image keeps the picture of its template.</summary>
    public bool isFixedImage;
    public string fixedName = "";
    public DynamicAtlasGroup atlasGroup = DynamicAtlasGroup.Size_1024;

    /// <summary>Raised when the atlas has answered.</summary>
    public Action? onCallBack;

    private string m_TextureName = "";
    private DynamicAtlas? m_Atlas;
    private string _abName = "";

    public DynamicRawImage(Sprite? texture = null) : base(texture) => (Picture, TakesHits) = (texture, false);

    /// <summary>What the image shows. <see cref="Image.Sprite"/> is the page that it lies on.</summary>
    public Sprite? Picture { get; private set; }

    /// <summary>The name of a picture in the atlas.</summary>
    public static string NameOf(Sprite texture, string abName) => abName.Length == 0 ? texture.Name : $"{abName}/{texture.Name}";

    /// <summary>Binds the group's atlas, unless one is bound.</summary>
    public DynamicAtlas SetGroup(DynamicAtlasGroup group)
    {
        if (m_Atlas is null)
        {
            m_Atlas = DynamicAtlasMgr.S.GetDynamicAtlas(group);
            m_Atlas.Emptied += Enter;
        }

        return m_Atlas;
    }

    public void SetImage() => SetImage(Picture, "");

    /// <summary>Every move reloads every card several times, so a picture that is shown already costs nothing.</summary>
    public void SetImage(Sprite? texture, string abName)
    {
        var isHeld = m_TextureName.Length > 0 && texture == Picture && abName == _abName;
        if (texture is null || isHeld || (isFixedImage && !m_isUseUI))
        {
            return;
        }

        RemoveImage(clearRange: true);
        (Picture, _abName, Node.Size) = (texture, abName, texture.Size);
        if (m_isUseUI)
        {
            (Sprite, Uv) = (texture, new Rect(0, 0, 1, 1));
            return;
        }

        m_TextureName = NameOf(texture, abName);
        Enter();
    }

    public void RemoveImage(bool clearRange)
    {
        m_Atlas?.RemoveTexture(m_TextureName, clearRange);
        m_TextureName = "";
    }

    /// <summary>An image that was never shown is not told of its end, so its owner has to call this.</summary>
    public void LeaveAtlas()
    {
        RemoveImage(clearRange: true);
        m_Atlas?.Emptied -= Enter;
    }

    protected override void OnCreated()
    {
        if (Picture is not null && isFixedImage && fixedName.Length > 0)
        {
            SetGroup(atlasGroup);
            SetImage();
        }
    }

    protected override void OnDestroyed() => LeaveAtlas();

    private void Enter()
    {
        if (m_TextureName.Length == 0)
        {
            Sprite = m_isUseUI || isFixedImage ? Picture : null;
            return;
        }

        SetGroup(atlasGroup).SetTexture(Picture, m_TextureName, (page, rect) =>
        {
            (Sprite, Uv) = (page, rect);
            onCallBack?.Invoke();
        });
    }
}
