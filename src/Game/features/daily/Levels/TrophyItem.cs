namespace Game.Features;

/// <summary>A level's trophy: a cup on a plinth, whose plate bears one to six marks.</summary>
public sealed class TrophyItem : Component
{
    /// <summary>The level that stands for one not reached yet, whose trophy is a silhouette.</summary>
    public const int Locked = -1;

    private const float Width = 240;
    private const float Height = 300;
    private const int MostMarks = 6;

    private readonly Image m_imageBase = Picture(null, Width, Height);
    private readonly Image m_imageTitle = Picture(null, Width, Height);
    private readonly Node[] m_goLevels = [.. Enumerable.Range(1, MostMarks).Select(Marks)];

    public void RefreshTrophy(int nLevel)
    {
        var player = DataMgr.S.player;
        foreach (var group in m_goLevels)
        {
            group.Active = false;
        }

        m_imageBase.Sprite = player.GetTrophyBaseByLevel(nLevel);
        m_imageTitle.Sprite = player.GetTrophyTitleByLevel(nLevel);
        m_imageBase.Color = m_imageTitle.Color = nLevel == Locked ? Color.Black : Color.White;
        if (nLevel == Locked)
        {
            return;
        }

        var marks = m_goLevels[(nLevel + MostMarks - 1) % MostMarks];
        marks.Active = true;
        // The marks are the row's own pictures, set one by one, as a level comes up in the middle of a win.
        var icon = player.GetTrophyIconByLevel(nLevel);
        for (var i = 0; i < marks.Children.Count; i++)
        {
            if (marks.Children[i].Get<Image>() is { } mark)
                mark.Sprite = icon;
        }
    }

    protected override Node Build() => new Node().Sized(Width, Height).With(m_imageBase, m_imageTitle).With(m_goLevels);

    private static Node Marks(int count) =>
        CenteredRow(0, Enumerable.Range(0, count).Select(_ => Picture(null, 25))).Sized(152, 36).At(Anchor.Top, y: -238).Hidden().Node;
}
