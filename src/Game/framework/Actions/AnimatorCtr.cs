namespace Game.Framework;

/// <summary>Lets a clip player run in short bursts, to draw the eye now and then.</summary>
public sealed class AnimatorCtr : Component
{
    public float delay;
    public float duration = 0.3f;
    public float interval = 3;

    /// <summary>The player to run, when it is not on this component's own node.</summary>
    public ClipPlayer? animator;

    public bool resetScaleWhenStop;
    public bool resetRotationWhenStop;

    private Vector3 _scale = Vector3.One;
    private Vector3 _angles;

    private ClipPlayer Clips => animator ??= Node.Require<ClipPlayer>();

    public void Execute()
    {
        if (!Enabled)
            return;

        (_scale, _angles) = (Node.LocalScale, Node.LocalAngles);
        Clips.Enabled = true;
        After(duration, StopExe);
    }

    public void StopExe()
    {
        Clips.Enabled = false;
        if (resetScaleWhenStop)
            Node.LocalScale = _scale;

        if (resetRotationWhenStop)
            Node.LocalAngles = _angles;

        After(interval, Execute);
    }

    protected override void OnEnabled()
    {
        Clips.Enabled = false;
        After(delay, Execute);
    }

    protected override void OnDisabled()
    {
        Clips.Enabled = false;
        CancelCalls();
    }
}
