namespace Engine.Motion;

/// <summary>
/// A perspective eye at its node's position. It looks along positive z at the quads below <see cref="Subject"/>.
/// </summary>
public sealed class Camera : Component
{
    public Node? Subject
    {
        get;
        set => SetVisible(ref field, value);
    }

    /// <summary>The degrees between the top and the bottom of the view.</summary>
    public float FieldOfView
    {
        get;
        set => SetVisible(ref field, value);
    } = 60;

    /// <summary>
    /// The world point seen at a screen point, that far in front of the camera, when the view fills the screen.
    /// </summary>
    public Vector3 ScreenToWorld(Vector2 point, float depth) =>
        Node.Position + new Vector3((point - Screen.Size / 2) / FocalLength(Screen.Height), 1) * depth;

    /// <summary>How large one world unit looks at a distance of 1, in a view of that height.</summary>
    internal float FocalLength(float viewHeight) => viewHeight / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    protected override void OnEnabled()
    {
        UI.Damage.CameraStarted(true);
        Screen.Invalidate();
    }

    protected override void OnDisabled()
    {
        UI.Damage.CameraStarted(false);
        Screen.Invalidate();
    }
}
