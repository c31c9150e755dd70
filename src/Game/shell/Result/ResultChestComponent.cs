/*
 * Plays the opening of the reward chest and counts the coins up, one label for each step. SetData
 * writes the labels and keeps the sound callback, and a single clip does the rest: it moves the
 * chest, shows the labels in turn and fires the coin fountain. The clip also tells
 * ResultRewardDialog when to show its title and when the animation is over.
 */
namespace Game.Shell;

/// <summary>The reward box's chest: it lands, rattles, bursts open, and counts the win's coins up to their multiple.</summary>
public sealed class ResultChestComponent(int multiples) : Component
{
    public const float Side = 600;
    public const float OpensAt = 1.733f;

    private const float CountStep = 0.28f;
    /// <summary>
    /// Fixed, while the count grows with multiples. With 7, the last label comes at 3.693 and
    /// settles at 3.893, in time; with 8 it would settle only at 4.173.
    /// </summary>
    private const float Length = 4.05f;

    /// <summary>
    /// One more than multiples, because the count starts at zero: with 7 and 20 base coins, the
    /// labels run from +0 to +140.
    /// </summary>
    private readonly Label[] m_textRewardCounts =
        [.. Enumerable.Range(0, multiples + 1).Select(i => Display().Named($"Count{i}"))];
    private Action? m_callBackOnPlaySound;

    public void SetData(int baseCoins, Action? onPlaySound)
    {
        m_callBackOnPlaySound = onPlaySound;
        foreach (var (index, count) in m_textRewardCounts.Index())
            count.Text = $"+{index * baseCoins}";
    }

    public void OnPlaySoundEffect() => m_callBackOnPlaySound?.Invoke();

    protected override Node Build()
    {
        var fountain = new Particles(Art.Get("props/coin"))
        {
            Burst = 5,
            Size = (44, 68),
            Speed = (600, 950),
            Direction = (55, 125),
            Force = new Vector2(0, -1900),
            Spin = (-300, 300),
            Lifetime = (0.8f, 1.1f),
        };
        return new Node().Sized(Side).Having(new ClipPlayer(Opening(fountain))).With(
            new Node("Chest").Sized(480).At(Anchor.Top, y: Space.S).With(
                Picture("props/chest_closed", 480).Named("Closed").At(Anchor.Center),
                Picture("props/chest_open", 480).Named("Open").At(Anchor.Center).Hidden().With(Sparkles()),
                fountain.Sized(200, 20).At(Anchor.Center)))
            .With(m_textRewardCounts.Select(count => count.At(Anchor.Bottom).Hidden()));
    }

    /// <summary>
    /// The clip finds its nodes by name, so its paths must match the names given in Build and to
    /// the labels.
    /// </summary>
    private Clip Opening(Particles fountain)
    {
        var clip = new Clip("Open", Length)
            .MoveY("Chest", (0, 500), (0.7f, Space.S, Ease.OutBounce))
            .Turn("Chest", (0.85f, 0), (0.95f, 5), (1.08f, -6), (1.2f, 7), (1.32f, -8), (1.44f, 8), (1.55f, 0))
            .Scale("Chest", (1.45f, 1), (OpensAt - 0.04f, 0.86f), (OpensAt + 0.1f, 1.14f), (OpensAt + 0.4f, 1))
            .Show("Chest/Closed", 0, OpensAt).Show("Chest/Open", OpensAt)
            .At<ResultRewardDialog>(0.6f, dialog => dialog.InvokeShowTitle())
            .At<ResultRewardDialog>(Length, dialog => dialog.OnChestAnimationOver());
        for (int i = 0; i <= multiples; i++)
        {
            float time = OpensAt + i * CountStep;
            // Each label leaves as the next one comes; the last has no end and stays.
            clip.Show($"Count{i}", time, i < multiples ? time + CountStep : float.PositiveInfinity)
                .Scale($"Count{i}", (time, 1.35f), (time + 0.2f, 1, Ease.OutQuad))
                .At(time, fountain.Play).At(time, OnPlaySoundEffect);
        }

        return clip;
    }
}
