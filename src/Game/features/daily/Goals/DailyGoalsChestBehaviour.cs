namespace Game.Features;

/// <summary>The chest of one goal's claim: the k-th goal of a day opens the k-th chest, worth k times the base reward.</summary>
public sealed class DailyGoalsChestBehaviour : Component
{
    private const float Side = 420;

    /// <summary>The plates of the three chests, then the open chests, then the closed ones.</summary>
    private static readonly string[] m_resBoxs =
        [.. new[] { "", "_open", "_closed" }.SelectMany(look => Enumerable.Range(1, 3).Select(tier => $"daily/goal_box{tier}{look}"))];

    public int reward;
    public int chestLevel = 1;

    private Image m_imageBox = null!, m_imageOpenBox = null!, m_imageClosedBox = null!;
    private Image m_imageRewardIcon = null!;
    private Label m_textReward = null!;

    /// <summary>Shows the chest closed; <see cref="Open"/> lifts its lid.</summary>
    public void Refresh()
    {
        int level = Math.Clamp(chestLevel, 1, 3);
        m_imageBox.Sprite = Art.Get(m_resBoxs[level - 1]);
        m_imageOpenBox.Sprite = Art.Get(m_resBoxs[level + 2]);
        m_imageClosedBox.Sprite = Art.Get(m_resBoxs[level + 5]);
        m_textReward.Text = $"+{reward * chestLevel}";
        m_imageOpenBox.Node.Active = false;
        m_imageClosedBox.Node.Active = true;
    }

    public void Open()
    {
        var closed = m_imageClosedBox.Node;
        closed.TweenPunchScale(new Vector3(0.12f, -0.12f, 0), 0.3f, vibrato: 4).OnComplete(() =>
        {
            closed.Active = false;
            m_imageOpenBox.Node.Scaled(0.9f).Active = true;
            m_imageOpenBox.Node.TweenScale(1, 0.3f).Eased(Ease.OutBack);
            m_imageRewardIcon.Node.Parent!.Scaled(0).TweenScale(1, 0.3f).Eased(Ease.OutBack).Delayed(0.15f);
        });
    }

    protected override Node Build() => new Node("Chest").Sized(Side, Side + 120).With(
        m_imageBox = Picture(null, Side).At(Anchor.Top),
        m_imageOpenBox = Picture(null, Side * 0.8f).At(Anchor.Top, y: -Side * 0.1f).Hidden(),
        m_imageClosedBox = Picture(null, Side * 0.8f).At(Anchor.Top, y: -Side * 0.1f),
        CenteredRow(Space.S,
            m_imageRewardIcon = Picture("props/coin", TypeScale.Title * 1.2f).Named("Coin"),
            m_textReward = Figure("", TypeScale.Title).Colored(Palette.Gold)).Named("Reward").At(Anchor.Bottom).Scaled(0));
}
