namespace Game.Shell;

/// <summary>The containers of a bar, which slide into view together, and out of it each in its own direction.</summary>
public sealed class BarSlide(params (Node Container, Vector2 Direction)[] parts)
{
    public const float Seconds = 0.2f;

    private const float Distance = 600;

    public void SlideIn() => Move(0, Seconds);

    public void SlideOut() => Move(Distance, Seconds);

    public void PutInView() => Move(0, seconds: 0);

    public void PutOutOfView() => Move(Distance, seconds: 0);

    private void Move(float distance, float seconds)
    {
        foreach (var (container, direction) in parts)
        {
            container.KillTweens();
            if (seconds > 0)
                container.TweenAnchoredMove(direction * distance, seconds);
            else
                container.AnchoredPosition = direction * distance;
        }
    }
}
