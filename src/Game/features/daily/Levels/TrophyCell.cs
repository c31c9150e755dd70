/*
 * Draws one level as a row of the trophy table. The table hands rows out again for other levels,
 * so SetCellData sets text, colours, trophy, lock and ground for both cases each time; a property
 * set in one case only would linger from the row's last level.
 */
namespace Game.Features;

/// <summary>One level of the trophy room.</summary>
public sealed class TrophyCell : UITableViewCell
{
    public const float Height = 228;

    private readonly TrophyItem m_trophyItem = new();
    private readonly Label m_textLevel = Heading().FlushLeft().OneLine();
    private readonly Image m_goLock = Icon("lock", 60).Colored(Palette.QuietInk);
    private readonly Box _ground = new(Palette.Inset, Sizes.Corner);

    public void SetCellData(int nLevel)
    {
        int reached = DataMgr.S.player.level;
        // With the player at level 5, row 5 is open and gets the gold ground, while 6 is locked.
        bool isLocked = reached < nLevel;
        m_textLevel.Text = $"{Loc.Get("Level")}  {nLevel}";
        m_textLevel.Color = isLocked ? Palette.QuietInk : Palette.Ink;
        m_trophyItem.RefreshTrophy(isLocked ? TrophyItem.Locked : nLevel);
        m_goLock.Node.Active = isLocked;
        (_ground.Color, _ground.Border) = nLevel == reached ? (Palette.GoldTint, new BoxBorder(Palette.Gold, 4)) : (Palette.Inset, default);
    }

    protected override Node Build() => new Node().Tall(Height).With(
        Row(Space.XL, new Node().Sized(170).With(m_trophyItem.Scaled(0.62f)), m_textLevel.Growing(), m_goLock)
            .Padded(new Insets(Space.XL, 0)).Having(_ground).Stretched(new Insets(0, Space.S / 2)));
}
