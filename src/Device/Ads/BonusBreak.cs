/*
 * Shows a sheet that counts down three seconds and reports through the ended callback whether it
 * ran its course: true when the time is up, false when it is cancelled or skipped. Build lays out
 * the sheet once, and Update moves the bar and the number.
 */
namespace Device;

/// <summary>What stands in for a video: three seconds with a tip on the game, which can be skipped without the reward.</summary>
internal sealed class BonusBreak(bool rewarded, Action<bool> ended) : Sheet
{
    private const float Seconds = 3;
    private const int TipCount = 6;

    /// <summary>
    /// Static, so the tips carry on from one break to the next: 1 to 6, then 1 again.
    /// </summary>
    private static int _shown;

    private readonly Box _progress = new(Look.Video, radius: 12);
    private readonly Label _countdown = new("", Look.Huge, Font.Bold) { Color = Color.White };
    private float _elapsed;
    private int _secondsLeft;

    protected override Node Build() =>
        Frame(rewarded ? "Device.Break.Bonus" : "Device.Break.Plain",
            new Box(Look.Video, radius: 90) { BottomColor = Look.VideoDeep, Border = new(Color.White.WithAlpha(0.35f), 8) }
                .Sized(180).Aligned(Align.Center).With(_countdown.Stretched()),
            Look.Panel(Look.Paragraph($"Device.Tip.{_shown++ % TipCount + 1}")),
            new Box(Look.Inset, radius: 12).Tall(24).With(_progress.Spanning(Anchor.BottomLeft, Anchor.TopLeft)),
            rewarded ? Look.Note("Device.Break.Reward") : null,
            Look.QuietButton("Skip", rewarded ? "Device.Break.SkipReward" : "Device.Break.Skip", Cancel));

    protected override void Cancel() => Close(() => ended(false));

    protected override void Update()
    {
        _elapsed += Clock.RealDelta;
        // The bar starts at 3% of its width rather than at nothing.
        _progress.Node.AnchorMax = new Vector2(Math.Clamp(_elapsed / Seconds, 0.03f, 1), 1);
        // Rounded up, so 0.5 seconds in shows 3, 2.1 shows 1, and 0 comes only when the full time
        // has passed.
        var left = (int)MathF.Ceiling(Seconds - _elapsed);
        if (left <= 0)
        {
            Close(() => ended(true));
        }
        else if (left != _secondsLeft)
        {
            // Set only when the number changes, so the label is not rewritten in every frame.
            _secondsLeft = left;
            _countdown.Text = left.ToString();
        }
    }
}
