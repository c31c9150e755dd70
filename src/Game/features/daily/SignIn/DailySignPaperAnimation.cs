namespace Game.Features;

/// <summary>Shakes a day's paper before it flips over.</summary>
public sealed class DailySignPaperAnimation : Component
{
    private const float ShakeSeconds = 0.6f;
    private const float Interval = 0.02f;

    private static readonly Vector2[] Offsets =
        [new(-2, -2), new(-1, -2), new(1, 2), new(2, 2), new(2, -2), new(2, 2), new(2, 0), new(-2, 0), new(0, 2)];

    public void StartShake(Action? finished)
    {
        // The rest is read now, once the layout has put the paper in its place.
        var rest = Node.AnchoredPosition;
        CancelCalls();
        var shaking = Every(Interval, () => Node.AnchoredPosition = rest + Offsets[Chance.Range(0, Offsets.Length)], 0);
        After(ShakeSeconds, () =>
        {
            shaking.Stop();
            Node.AnchoredPosition = rest;
            finished?.Invoke();
        });
    }
}
