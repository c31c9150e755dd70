namespace Game.Shell;

/// <summary>The head of the result: a ribbon that unrolls under a fan of cards.</summary>
internal sealed class WinBanner : Component
{
    public const float Height = 390;

    private const float AppearSeconds = 1.1f;
    private const float WaitSeconds = 4;
    private const float FanStep = 15;

    private static readonly string[] Ranks = ["10", "J", "Q", "K", "A"];

    // Where a card's picture is opaque paper, well inside its rounded corners and outline, as fractions of its rectangle.
    private static readonly Rect Paper = new(0.07f, 0.06f, 0.86f, 0.88f);

    protected override Node Build()
    {
        // Landscape has less height to spare, so the banner grows in place instead of dropping in.
        var player = new ClipPlayer(
            Appearing("AppearPortrait").MoveY("Body", (0, 260), (0.45f, 0, Ease.OutBack)), Appearing("AppearLandscape"),
            Waiting("WaitPortrait"), Waiting("WaitLandscape"));

        // Each card lies under the next one, which hides the most of it.
        var cards = Ranks.Select(rank => Picture($"result/card_{rank}", 168, 236)).ToArray();
        foreach (var (under, over) in cards.Zip(cards.Skip(1)))
        {
            under.CoveredBy = (over, Paper);
        }

        return new Node().Sized(860, Height).Untouchable().Having(player)
            .Having(new ResultWin2Adapt(player, "AppearPortrait", "AppearLandscape", "WaitPortrait", "WaitLandscape"))
            .With(new Node("Body").Stretched()
                .With(Ranks.Select((rank, card) => new Node(rank).Sized(0).At(Anchor.Bottom, y: -60)
                    .With(cards[card].At(Anchor.Bottom, y: 204))))
                .With(
                    Picture("result/ribbon", 860, 190).Named("Ribbon").At(Anchor.Bottom),
                    Sparkles(),
                    Title("Result.Title").OnDark().OneLine().Named("Title").Sized(560, 90).At(Anchor.Bottom, y: 70)));
    }

    private static float AngleOf(int card) => (Ranks.Length / 2 - card) * FanStep;

    private static Clip Appearing(string name)
    {
        var clip = new Clip(name, AppearSeconds)
            .ScaleX("Body/Ribbon", (0, 0.1f), (0.4f, 1, Ease.OutBack))
            .Scale("Body/Title", (0.25f, 0), (0.6f, 1, Ease.OutBack))
            .At<ResultWin2Adapt>(AppearSeconds, adapter => adapter.OnAppearOver());
        foreach (var (index, rank) in Ranks.Index())
        {
            clip.Scale($"Body/{rank}", (0.2f, 0.4f), (0.55f, 1, Ease.OutBack))
                .Turn($"Body/{rank}", (0.45f, 0), (1, AngleOf(index), Ease.OutBack));
        }

        return clip;
    }

    /// <summary>Poses all that the appearance moves, since a turn of the window cuts that short.</summary>
    private static Clip Waiting(string name)
    {
        var clip = new Clip(name, WaitSeconds, loops: true)
            .MoveY("Body", (0, 0)).Scale("Body/Ribbon", (0, 1)).Scale("Body/Title", (0, 1));
        foreach (var (index, rank) in Ranks.Index())
        {
            float angle = AngleOf(index);
            clip.Scale($"Body/{rank}", (0, 1))
                .Turn($"Body/{rank}", (0, angle), (WaitSeconds / 2, angle * 1.12f), (WaitSeconds, angle));
        }

        return clip;
    }
}
