namespace Game.Shell;

/// <summary>The curves along which the notification effects carry a picture, in the effect's own space.</summary>
internal static class FlightPath
{
    private const int Points = 10;

    public static Vector3[] ToMiddle(Vector3 start, Vector3 end) =>
        Curve(start, new Vector3(-0.1f * start.X, start.Y, 0), new Vector3(-0.2f * start.X, 0.8f * start.Y, 0), end);

    public static Vector3[] ToTarget(Vector3 start, Vector3 end)
    {
        float width = Utils.GetCanvasSize().X;
        return Curve(start, new Vector3(-0.1f * width, 0.3f * end.Y, 0), new Vector3(-0.2f * width, 0.8f * end.Y, 0), end);
    }

    /// <summary>Goes on with a flight along the path, towards whose end the node shrinks away.</summary>
    public static Sequence ThenFlyAway(this Sequence sequence, Node node, Vector3[] path) => sequence
        .Then(node.TweenLocalPath(path, 0.5f).Eased(Ease.OutCirc))
        .With(node.TweenScale(0, 0.5f).Delayed(0.3f));

    private static Vector3[] Curve(Vector3 start, Vector3 first, Vector3 second, Vector3 end) =>
        [.. Enumerable.Range(1, Points).Select(i => Utils.CalculateBezierPoint(i / (float)Points, start, first, second, end))];
}
