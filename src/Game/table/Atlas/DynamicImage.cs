namespace Game.Plinth;

/// <summary>An image that draws its own sprite, and enters it in the atlas for good.</summary>
public class DynamicImage(Sprite? sprite = null) : Image(sprite)
{
    public bool isFixedImage;
    public string fixedName = "";
    public DynamicAtlasGroup atlasGroup = DynamicAtlasGroup.Size_1024;

    private DynamicAtlas? m_Atlas;

    /// <summary>The name under which the sprite was last entered.</summary>
    public string m_SpriteName { get; private set; } = "";

    /// <summary>Binds the group's atlas, unless one is bound.</summary>
    public DynamicAtlas SetGroup(DynamicAtlasGroup group) => m_Atlas ??= DynamicAtlasMgr.S.GetDynamicAtlas(group);

    public void SetImage() => Enter(Sprite, fixedName);

    public void SetImage(Sprite texture, string abName)
    {
        if (!isFixedImage)
        {
            Enter(texture, DynamicRawImage.NameOf(texture, abName));
        }
    }

    /// <summary>Forgets the name; the atlas keeps the entry.</summary>
    public void RemoveImage() => m_SpriteName = "";

    protected override void OnCreated()
    {
        if (Sprite is not null && isFixedImage && fixedName.Length > 0)
        {
            SetImage();
        }
    }

    private void Enter(Sprite? texture, string name) =>
        SetGroup(atlasGroup).SetTexture(texture, m_SpriteName = name, (Sprite? refused) => Sprite = refused);
}

/// <summary>A fixed image whose sprite is entered as "click".</summary>
public sealed class DynamicClick : DynamicImage
{
    public DynamicClick(Sprite? sprite = null) : base(sprite) => (isFixedImage, fixedName) = (true, "click");
}

public sealed class DynamicDisable(Sprite? sprite = null) : DynamicImage(sprite);
