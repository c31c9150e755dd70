namespace Game.Framework;

/// <summary>Jitters a view that is stretched over its parent, such as a camera's, once <see cref="isShake"/> is set.</summary>
public sealed class ScreenShake : Component
{
    private const float initFrameTime = 0.03f;
    private const float fps = 20;

    public static bool isShake;

    /// <summary>The view to shake, when it is not this component's own node.</summary>
    public Node? cam;

    public float shakeTime = 0.5f;

    /// <summary>The greatest jolt, as a fraction of the view.</summary>
    public float shakeDelta = 0.01f;

    private float timer;
    private float frameTime;

    protected override void OnStarted() => Rearm();

    protected override void Update()
    {
        if (!isShake || timer <= 0)
            return;

        timer -= Clock.Delta;
        frameTime += Clock.Delta;
        if (timer <= 0)
        {
            ShiftView(Vector2.Zero);
            isShake = false;
            Rearm();
        }
        else if (frameTime > 1 / fps)
        {
            frameTime = 0;
            ShiftView(shakeDelta * new Vector2(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)));
        }
    }

    private void Rearm() => (frameTime, timer) = (initFrameTime, shakeTime);

    private void ShiftView(Vector2 shift)
    {
        var view = cam ?? Node;
        (view.AnchorMin, view.AnchorMax) = (shift, shift + Vector2.One);
    }
}
