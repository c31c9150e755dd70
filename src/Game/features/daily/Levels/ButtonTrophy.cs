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

    public void SetData(int level) => m_trophyItem.RefreshTrophy(level);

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
