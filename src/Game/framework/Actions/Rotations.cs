namespace Game.Framework;

/// <summary>Turns a node once about its y axis, and then may snap it back.</summary>
public sealed class FlipAction : Component
{
    public float flipTime = 1;
    public float targetAngleY;
    public bool restore = true;
    public bool isLocal = true;

    private float initAngleY;
    private float flipSpeed;
    private bool canFlip = true;

    // Kept here, because an angle read back from a world rotation wraps around and could never reach the target.
    private float _angle;

    public void SetFlipInfo(float flipTime, float targetAngleY, bool restore, bool isLocal)
    {
        (this.flipTime, this.targetAngleY, this.restore, this.isLocal) = (flipTime, targetAngleY, restore, isLocal);
        _angle = initAngleY = isLocal ? Node.LocalAngles.Y : Node.Rotation.ToDegrees().Y;
        flipSpeed = (targetAngleY - initAngleY) / flipTime;
        canFlip = true;
    }

    protected override void OnStarted() => SetFlipInfo(flipTime, targetAngleY, restore, isLocal);

    protected override void Update()
    {
        if (canFlip && flipSpeed * (targetAngleY - _angle) > 0)
        {
            float next = _angle + Clock.Delta * flipSpeed;
            TurnTo(flipSpeed * (targetAngleY - next) > 0 ? next : targetAngleY);
        }
        else if (restore && _angle != initAngleY)
        {
            TurnTo(initAngleY);
            canFlip = false;
        }
    }

    private void TurnTo(float angle)
    {
        _angle = angle;
        if (isLocal)
            Node.LocalAngles = new Vector3(0, angle, 0);
        else
            Node.Rotation = new Vector3(0, angle, 0).ToRotation();
    }
}

/// <summary>Spins a node, for ever or for a time after which it returns to its starting angles.</summary>
public sealed class Rotate : Component
{
    public bool forever;
    public float rotateTime;

    /// <summary>Degrees a second.</summary>
    public int rotateSpeed = 60;

    /// <summary>1 is clockwise.</summary>
    public int direction = 1;

    public float speedFactor = 1;

    private Vector3 _startAngles;

    public float GetRotateDegrees(float dt) => -(rotateSpeed * direction * speedFactor * dt);

    protected override void OnStarted() => _startAngles = Node.LocalAngles;

    protected override void Update()
    {
        if (rotateTime <= 0 && !forever)
        {
            Node.LocalAngles = _startAngles;
            return;
        }

        rotateTime -= Clock.Delta;
        Node.LocalAngles = Node.LocalAngles with { Z = (Node.LocalAngles.Z + GetRotateDegrees(Clock.Delta)) % 360 };
    }
}
