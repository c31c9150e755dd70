namespace Game.Framework;

/// <summary>Moves a node at an even speed to a local position, and then removes itself.</summary>
public sealed class Move2d : Component
{
    public Vector2 to;
    public float duration;

    private Vector2 units;
    private bool stopped;
    private float delta;

    public void Stop()
    {
        Node.LocalPosition = to.WithZ(Node.LocalPosition.Z);
        stopped = true;
        Remove();
    }

    protected override void OnStarted() => units = (to - Node.LocalPosition.XY()) / duration;

    protected override void Update()
    {
        if (stopped)
            return;

        delta += Clock.Delta;
        if (delta >= duration)
            Stop();
        else
            Node.LocalPosition += (units * Clock.Delta).WithZ();
    }
}

/// <summary>Bounces a node between local bounds for a time, and then puts it back.</summary>
public sealed class MoveLoop : Component
{
    public float velocityX, minX, maxX;
    public float velocityY, minY, maxY;

    /// <summary>Seconds left.</summary>
    public float timer;

    private Vector3? oriPos;

    /// <summary>Holds a coordinate within its bounds, and turns the velocity back inwards at either.</summary>
    internal static float Reflect(float value, ref float velocity, float min, float max)
    {
        if (velocity == 0 || (value > min && value < max))
            return value;

        velocity = value >= max ? -Math.Abs(velocity) : Math.Abs(velocity);
        return value >= max ? max : min;
    }

    protected override void OnStarted()
    {
        oriPos = Node.LocalPosition;
        velocityX *= Node.Parent?.LocalScale.X ?? 1;
        velocityY *= Node.Parent?.LocalScale.Y ?? 1;
    }

    protected override void Update()
    {
        if (timer <= 0)
        {
            PutBack();
            return;
        }

        timer -= Clock.Delta;
        var position = Node.LocalPosition;
        position.X = Reflect(position.X, ref velocityX, minX, maxX);
        position.Y = Reflect(position.Y, ref velocityY, minY, maxY);
        Node.LocalPosition = position + Vector3.Transform(new Vector3(velocityX, velocityY, 0) * Clock.Delta, Node.LocalRotation);
    }

    protected override void OnDestroyed() => PutBack();

    private void PutBack() => Node.LocalPosition = oriPos ?? Node.LocalPosition;
}

/// <summary>Bounces a node about its anchored position, without end.</summary>
public sealed class MoveLoopRect : Component
{
    /// <summary>The node to move, when it is not this component's own.</summary>
    public Node? rectTrans;

    public float velocityX, offsetX;
    public float velocityY, offsetY;

    private Vector2 oriPos;

    private Node Target => rectTrans ?? Node;

    protected override void OnStarted() => oriPos = Target.AnchoredPosition;

    protected override void Update()
    {
        var position = Target.AnchoredPosition;
        position.X = MoveLoop.Reflect(position.X, ref velocityX, oriPos.X - offsetX, oriPos.X + offsetX);
        position.Y = MoveLoop.Reflect(position.Y, ref velocityY, oriPos.Y - offsetY, oriPos.Y + offsetY);
        Target.AnchoredPosition = position + new Vector2(velocityX, velocityY) * Clock.Delta;
    }
}
