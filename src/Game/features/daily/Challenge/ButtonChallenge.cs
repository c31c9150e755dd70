namespace Game.Features;

/// <summary>The table's way into the daily challenge. It wears a mark while a day waits to be played.</summary>
public sealed class ButtonChallenge : Component
{
    private readonly FeatureEntry m_button = RoundFeature("features/challenge", "Challenge.Short");
    private readonly Node m_goNewTag = NewMark().Named("NewTag").Pinned(Anchor.TopRight, Space.M, 6).Hidden().Node;

    /// <summary>The button on the screen, or null.</summary>
    public static ButtonChallenge? S { get; private set; }

    public void RefreshNewTag() => m_goNewTag.Active = TaskDailyChallenge.S.hasNew;

    protected override Node Build()
    {
        m_button.Face.With(m_goNewTag);
        return m_button.Named(nameof(ButtonChallenge)).Node;
    }

    protected override void OnCreated() => S = this;

    protected override void OnStarted()
    {
        if (!TaskDailyChallenge.S.isAvailable)
        {
            Node.Active = false;
            return;
        }

        m_button.Clicked += DailyChallengeDialog.Show;
        RefreshNewTag();
    }

    protected override void OnDestroyed()
    {
        if (S == this)
        {
            S = null;
        }
    }
}
