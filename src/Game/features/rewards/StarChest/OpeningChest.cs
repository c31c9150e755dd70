namespace Game.Features;

/// <summary>A chest that rattles, crouches and springs open in front of turning rays.</summary>
/// <param name="picture">The name that its closed and open pictures share.</param>
/// <param name="size">Its width and height.</param>
/// <param name="opensAt">The seconds until it opens; more than 0.8.</param>
internal sealed class OpeningChest(string picture, float size, float opensAt) : Component
{
    protected override Node Build() => new Node("Chest").Sized(size).With(
        new Node("Light").Stretched().With(Sunburst(size * 2.3f, Palette.Gold.WithAlpha(0.7f)), Glow(size * 1.6f)).Scaled(0),
        new Node("Body").Stretched().With(
            Picture($"props/{picture}_closed", size).Named("Closed"),
            Picture($"props/{picture}_open", size).Named("Open").Hidden()),
        Sparkles().Hidden()).Having(new ClipPlayer(Opening()));

    private Clip Opening()
    {
        float t = opensAt;
        return new Clip("Open", t + 0.5f)
            .Turn("Body", (t - 0.8f, 0), (t - 0.7f, 5), (t - 0.6f, -5), (t - 0.5f, 7), (t - 0.4f, -7), (t - 0.25f, 0))
            .ScaleY("Body", (t - 0.25f, 1), (t, 0.84f), (t + 0.12f, 1.12f), (t + 0.35f, 1))
            .ScaleX("Body", (t - 0.25f, 1), (t, 1.1f), (t + 0.12f, 0.95f), (t + 0.35f, 1))
            .Show("Body/Closed", 0, t).Show("Body/Open", t).Show("Sparkles", t)
            .Scale("Light", (t, 0), (t + 0.5f, 1, Ease.OutCubic));
    }
}
