namespace Game.Features;

/// <summary>The player's trophy, which opens the trophy room.</summary>
public sealed class ButtonTrophy : Component
{
    public float m_iconScale = 0.32f;

    /// <summary>False shows the trophy of the level before.</summary>
    public bool m_isCurrLevel = true;
    public bool disableButton;

    private readonly TrophyItem m_trophyItem = new();
    private Button m_button = null!;
    private int? _shownLevel;

    /// <summary>The trophy depends on the level alone: one shown already costs nothing, however often the bar asks.</summary>
    public void SetData(int level)
    {
        if (_shownLevel != level)
        {
            _shownLevel = level;
            m_trophyItem.RefreshTrophy(level);
        }
    }

    protected override Node Build() => (m_button = Pressable(m_trophyItem)).Named(nameof(ButtonTrophy)).Scaled(m_iconScale).Node;

    protected override void OnStarted()
    {
        if (!disableButton)
        {
            m_button.Clicked += TrophyDialog.Show;
        }

        Node.Scaled(m_iconScale);
        SetData(DataMgr.S.player.level - (m_isCurrLevel ? 0 : 1));
    }
}
