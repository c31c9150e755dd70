/*
 * Moves its node by a fraction of the way that grows with each frame's time, while a delayed call,
 * set at the launch, ends the flight and destroys the node. SetCoinsFly starts both.
 */
namespace Game.Framework;

/// <summary>Flies a small icon in a straight line between two world points, and destroys it there.</summary>
public sealed class IconFlyLinerAni : Component
{
    private const float FlightSeconds = 0.5f;

    private Vector3 p0, p3;
    private float t;
    private bool _flying;

    public static Vector3 CalculateLinerPoint(float t, Vector3 p0, Vector3 p3) => p0 + (p3 - p0) * t;

    public void SetCoinsFly(Vector3 startPos, Vector3 endPos)
    {
        (p0, p3, _flying) = (startPos, endPos, true);
        After(FlightSeconds, stopFly);
    }

    public void stopFly()
    {
        _flying = false;
        Node.Destroy();
    }

    public void AlphaChage(float t) => Node.Require<Image>().Alpha = t;

    protected override void OnStarted() => Node.Scaled(0.6f);

    protected override void Update()
    {
        // With a flight of 0.5 seconds, a frame of 0.05 seconds adds 0.1 to t.
        if (_flying)
            Node.Position = CalculateLinerPoint(t += Clock.Delta / FlightSeconds, p0, p3);
    }
}
