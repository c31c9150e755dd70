/*
 * Pays 20 coins for the day's first click and then opens the page of other games; later clicks
 * open it directly. todayOpenedMoreGame decides between the two and also shows or hides the coin
 * hint. OnStarted decides whether the tile is visible.
 */
namespace Game.Features;

/// <summary>Opens the list of more games, and pays for the first look of the day.</summary>
public sealed class ButtonMore : Component
{
    private const int Reward = 20;
    private const float CoinFlightSeconds = 0.8f;

    private Node m_goMoreGameAddCoinHint = null!;

    public static ButtonMore? S { get; private set; }

    public FeatureEntry button { get; } = FeatureTile("features/more", "MoreGames.Title");

    /// <summary>
    /// A negative limit turns the entrance off; 0 needs no wins, and 3 needs three wins today.
    /// </summary>
    public static bool CanShowMoreGameIcon() => DataMgr.S.s3Config.GetMoreGameEntranceLevelLimit() is >= 0 and var wins
        && DataMgr.S.player.dailyWinCount >= wins && VQCB.HasMoreGames(cached: true);

    public void RefreshMoreGameHint() => m_goMoreGameAddCoinHint.Active = !DataMgr.S.adInfo.todayOpenedMoreGame;

    protected override Node Build()
    {
        button.Note.Text = $"#coin# +{Reward}";
        m_goMoreGameAddCoinHint = button.Note.Node;
        return button.Named(nameof(ButtonMore)).Node;
    }

    protected override void OnCreated()
    {
        S = this;
        button.Clicked += OnClick;
    }

    protected override void OnStarted()
    {
        Node.Active = CanShowMoreGameIcon();
        RefreshMoreGameHint();
    }

    private static void OpenPage()
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        MoreGamePage.Show();
    }

    private void OnClick()
    {
        if (DataMgr.S.adInfo.todayOpenedMoreGame)
        {
            OpenPage();
            return;
        }

        Coins.Grant(Reward, ECoinGainType.other);
        // Set before the wait, so that a further click is not paid again.
        DataMgr.S.adInfo.todayOpenedMoreGame = true;
        RefreshMoreGameHint();
        // Input stays blocked for 0.8 seconds, until the callback hides the block and opens the
        // page.
        ControlBlock.Show();
        Brask.Timer.S.Post2Scale(_ =>
        {
            ControlBlock.Hide();
            OpenPage();
        }, CoinFlightSeconds);
    }
}
