namespace Game.Features;

/// <summary>
/// A month's medals over its days. Marks stand at ten and twenty medals, and the trophy that each earns stands above it, with
/// the gold one at the end; what has been reached is lit.
/// </summary>
public sealed class MedalSlider : Component
{
    private const float BarHeight = 28;
    private const float TrophyRoom = 96;

    /// <summary>How large the trophies are drawn when they leave the bar, and the share of that which they have on it.</summary>
    public const float TrophySize = 300;
    public const float TrophyScaleOnBar = 0.3f;

    private static readonly int[] MarkedMedals = [TaskDailyChallenge.MonthlyMedal.Bronze, TaskDailyChallenge.MonthlyMedal.Silver];
    private static readonly string[] TrophyNames = ["medals/trophy_bronze", "medals/trophy_silver", "medals/trophy_gold"];
    private static readonly Color Unreached = new(0.5f, 0.5f, 0.5f);

    private readonly Box[] m_markLines = [.. MarkedMedals.Select((_, index) => MarkLine(index))];
    private readonly Image[] m_trophies = [.. TrophyNames.Select(Trophy)];
    private readonly Node m_handle = new Node("Handle").Sized(60).With(Picture("medals/medal_gold", 60).At(Anchor.Center));
    private readonly Label m_textProgress = Figure().Named("Progress");
    private readonly Label m_textMax = Caption().Bold().OneLine().Named("Max");
    private Slider m_slider = null!;

    /// <summary>What flies to the bar goes here.</summary>
    public Node Handle => m_handle;

    /// <summary>The bronze, silver and gold trophies.</summary>
    public IReadOnlyList<Image> Trophies => m_trophies;

    /// <summary>Puts the bar at the medals, and the marks and trophies at their places for a month of that many days.</summary>
    public void Show(int medals, int days)
    {
        int tier = TaskDailyChallenge.MonthlyMedal.TierOf(medals, days);
        m_slider.Max = days;
        ShowProgress(medals, days);
        m_textMax.Text = $"{days}";
        for (int index = 0; index < m_markLines.Length; index++)
        {
            Place(m_markLines[index].Node, (float)MarkedMedals[index] / days);
            m_markLines[index].Color = index < tier ? Palette.Light : Unreached;
        }

        for (int index = 0; index < m_trophies.Length; index++)
        {
            Place(m_trophies[index].Node, index < MarkedMedals.Length ? (float)MarkedMedals[index] / days : 1);
        }

        LightTrophies(tier);
    }

    /// <summary>Lights the trophies below the tier, and leaves the others pale.</summary>
    public void LightTrophies(int tier)
    {
        for (int index = 0; index < m_trophies.Length; index++)
        {
            m_trophies[index].Alpha = index < tier ? 1 : 0.45f;
        }
    }

    /// <summary>Moves the bar and its count, and nothing else.</summary>
    public void ShowProgress(float medals, int days)
    {
        m_slider.Value = medals;
        m_textProgress.Text = $"{(int)medals}/{days}";
    }

    /// <summary>Runs the bar from where it is to the medals.</summary>
    public Tween RunTo(int medals, float seconds) =>
        Tween.Value(Node, () => m_slider.Value, value => m_slider.Value = value, medals, seconds);

    protected override Node Build()
    {
        var fill = new Box(Palette.Gold.Lighter(0.18f), Sizes.Round) { BottomColor = Palette.GoldShade, TakesHits = false }.Named("Fill");
        m_slider = new Slider(fill, m_handle);
        var bar = new Node("Bar").Having(m_slider).Having(new Box(Palette.Line, Sizes.Round) { TakesHits = false })
            .Tall(BarHeight).With(fill).With(m_markLines).With(m_handle);
        var trophies = new Node("Trophies").Tall(TrophyRoom).With(m_trophies);
        return Column(Space.S,
            Row(Space.S, Picture("medals/medal_gold", 48), Body("Challenge.Medals").Bold().FlushLeft().OneLine().Growing(), m_textProgress),
            Column(Space.S, trophies, bar).Padded(new Insets(Space.M, 0, TrophySize * TrophyScaleOnBar / 2, 0)),
            Row(0, Spacer(), m_textMax.FlushRight()))
            .Named("MedalSlider").Node;
    }

    private static void Place(Node node, float fraction) => (node.AnchorMin, node.AnchorMax) = (node.AnchorMin with { X = fraction }, node.AnchorMax with { X = fraction });

    private static Box MarkLine(int index) => new Box(Unreached, 2) { TakesHits = false }.Named($"Mark{index}")
        .Spanning(Anchor.Bottom, Anchor.Top, new Insets(-3, -6, -3, -6));

    private static Image Trophy(string name, int index)
    {
        var trophy = Picture(name, TrophySize).Named($"Trophy{index}")
            .At(Anchor.Bottom, y: TrophySize * TrophyScaleOnBar / 2 - Space.M).Scaled(TrophyScaleOnBar);

        // It turns about its middle, and lands there when it flies.
        trophy.Node.Pivot = Anchor.Center;
        return trophy;
    }
}
