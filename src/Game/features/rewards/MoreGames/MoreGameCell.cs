namespace Game.Features;

/// <summary>One of the other games: its icon and name, which lead to its page.</summary>
public sealed class MoreGameCell : Component
{
    private const float IconSize = 200;
    private const int MostIconBytes = 8 << 20;

    private readonly Box _ground = new(Palette.Inset, Sizes.Corner);
    private Image m_imageIcon = null!;

    /// <summary>Stands in for an icon that cannot be shown.</summary>
    private Node m_goShadow = null!;
    private Label m_textName = null!;
    private Button m_buttonOpen = null!;
    private Button m_buttonFree = null!;
    private VQCBItemMoreGame m_pItemData;

    /// <summary>With its button the cell is for paper; without, it is for a dark ground and is clicked as a whole.</summary>
    public void InitData(VQCBItemMoreGame item, bool bShowButtonFree)
    {
        m_pItemData = item;
        m_textName.Markup = false;
        m_textName.Text = item.Name ?? "";
        m_buttonFree.Node.Active = bShowButtonFree;
        m_buttonOpen.Node.Active = !bShowButtonFree;
        (bShowButtonFree ? m_buttonFree : m_buttonOpen).Clicked += OnClickButtonOpen;
        if (!bShowButtonFree)
        {
            _ground.Enabled = false;
            m_textName.OnDark().FontSize = TypeScale.Title;
        }

        m_imageIcon.Hidden();
        After(0, LoadIcon);
    }

    public void OnClickButtonOpen()
    {
        SFXMgr.Basic(BasicSound.Tap);
        VQCB.OnMoreGameItemDidPresent(m_pItemData);
        VQCB.OnMoreGameItemDidClick(m_pItemData);
    }

    protected override Node Build() => Column(Space.S,
        new Node("Frame").Having(new Mask { Radius = IconSize / 5 }).Sized(IconSize).Aligned(Align.Center).With(
            m_goShadow = new Box(Palette.Felt) { BottomColor = Palette.FeltEdge }.Stretched().With(Icon("cards", IconSize / 2).OnDark()).Node,
            m_imageIcon = Picture(null, IconSize).Hidden()),
        m_textName = Body().Bold().OneLine(),
        m_buttonFree = PrimaryButton("MoreGames.Free").Compact().Named("Free"),
        m_buttonOpen = ClickCatcher().Named("Open")).Padded(Space.M).Having(_ground).Wide(420).Node;

    /// <summary>The path comes from outside, so it has to stay within the device's own folder, and pass through no link.</summary>
    private static byte[] ReadIcon(string path)
    {
        string folder = Path.GetFullPath(Path.Combine(App.DataFolder, "device"));
        var file = new FileInfo(path);
        for (FileSystemInfo? part = file; part?.FullName != folder; part = Directory.GetParent(part.FullName))
        {
            if (part is not { LinkTarget: null })
                throw new IOException($"It is not inside {folder}.");
        }

        return file.Length is > 0 and <= MostIconBytes ? File.ReadAllBytes(file.FullName) : throw new IOException("It is empty or too large.");
    }

    private void LoadIcon()
    {
        if (m_pItemData.LocalImagePath is not { Length: > 0 } path)
            return;

        try
        {
            m_imageIcon.Sprite = Sprite.Decode(path, ReadIcon(path)) ?? throw new IOException("It is not a picture.");
            (m_imageIcon.Node.Active, m_goShadow.Active) = (true, false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.e($"The icon {path} cannot be shown. {error.Message}");
        }
    }
}
