/*
 * Shows an icon, a count and a bar for one kind of item, all set together by RefreshProgress.
 */
namespace Game.Features;

/// <summary>How much of one kind of item the player has collected.</summary>
public sealed class ThemeCollectProgress : Component
{
    /// <summary>
    /// Shared by the track and the fill, so a complete collection covers the track exactly.
    /// </summary>
    private const float FullWidth = 497;

    private readonly Image m_iconImage = Icon("picture").Colored(Palette.QuietInk);
    private readonly Label m_progressText = Figure("", TypeScale.Caption).FlushLeft();
    private readonly Box m_progressImage = new Box(Palette.Main, Sizes.Round) { TakesHits = false }
        .Having(new ThemeColor(UITheme.ThemeType.NormalProgressBar)).Named("Fill").Tall(Space.M).At(Anchor.Left);

    /// <param name="page">The bag's page, which chooses the icon.</param>
    public void RefreshProgress(int page, int progress, int total)
    {
        m_iconImage.Sprite = Art.Get($"icons/{BagPage.All[page].Icon}");
        m_progressText.Text = $"{progress}/{total}";
        // The cast keeps the fraction, which integer division would drop: 3 of 12 gives 0.25 * 497
        // = 124.25. The fill stays within the track for a progress from 0 to total, with total
        // above 0.
        m_progressImage.Node.Width = (float)progress / total * FullWidth;
    }

    protected override Node Build() => CenteredRow(Space.M,
        Row(0, Spacer(), m_iconImage).Wide(Sizes.Control),
        new Box(Palette.Line, Sizes.Round) { TakesHits = false }.Sized(FullWidth, Space.M).With(m_progressImage),
        m_progressText.Wide(Sizes.Control)).Named("Progress").Node;
}
