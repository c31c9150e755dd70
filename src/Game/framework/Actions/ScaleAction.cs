/*
 * Steps the scale once a frame through Turns.Bounce, which reverses scaleSpeed and uses up a turn
 * at either bound. SetScaleInfo takes the node's present scale as the starting bound, so calling
 * it in mid-pulse moves that bound.
 */
namespace Game.Framework;

/// <summary>Pulses a node between its starting scale and another.</summary>
public sealed class ScaleAction : Component
{
    public float scaleTime = 1;
    public float scaleTo = 1.5f;

    /// <summary>Turns still to run, each from one scale to the other; -1 runs for ever.</summary>
    public int times;

    public bool restore = true;
    public bool isScaleX = true;
    public bool isScaleY = true;

    private float initScale;
    private float scaleSpeed;

    /// <summary>
    /// With both axes on, X leads and Y copies it.
    /// </summary>
    private float Scale => isScaleX ? Node.LocalScale.X : Node.LocalScale.Y;

    public void SetScaleInfo(float scaleTime, float scaleTo, int times, bool restore, bool isScaleX, bool isScaleY)
    {
        (this.scaleTime, this.scaleTo, this.times) = (scaleTime, scaleTo, times);
        (this.restore, this.isScaleX, this.isScaleY) = (restore, isScaleX, isScaleY);
        initScale = Scale;
        // Signed, in units a second: 1 to 1.5 in one second gives 0.5, and shrinking gives a
        // negative speed.
        scaleSpeed = (scaleTo - initScale) / scaleTime;
    }

    protected override void OnStarted() => SetScaleInfo(scaleTime, scaleTo, times, restore, isScaleX, isScaleY);

    protected override void Update()
    {
        if (Turns.AreLeft(times))
        {
            float scale = Turns.Bounce(Scale, ref scaleSpeed, initScale, scaleTo, ref times);
            Node.LocalScale = new Vector3(isScaleX ? scale : Node.LocalScale.X, isScaleY ? scale : Node.LocalScale.Y, 1);
        }
        else if (restore)
        {
            // Repeats every frame once the turns are used up.
            Node.Scaled(initScale);
        }
    }
}
