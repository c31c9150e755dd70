namespace Game.Features;

/// <summary>Shows a newcomer that a list scrolls.</summary>
internal static class ScrollTour
{
    private const float Seconds = 0.6f;

    /// <summary>Jumps to the end of the list, and after a pause glides back to its top.</summary>
    public static void Play(ScrollView list, float delay)
    {
        list.Node.RebuildLayout();
        ScrollTo(0);
        Tween.Value(list.Node, 0f, 1f, Seconds, ScrollTo).Delayed(delay);

        void ScrollTo(float height) => list.NormalizedPosition = new Vector2(0, height);
    }
}
