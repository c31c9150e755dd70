namespace Engine.Motion;

/// <summary>
/// A flat picture in space that fills its node's rectangle. Only a <see cref="CameraView"/> shows it, and only from its front,
/// which looks toward negative z.
/// </summary>
public sealed class Quad : Component
{
    public Sprite? Texture
    {
        get;
        set => SetVisible(ref field, value);
    }

    /// <summary>The part of the texture that is shown, as fractions of it from the bottom left.</summary>
    public Rect Uv
    {
        get;
        set => SetVisible(ref field, value);
    } = new(0, 0, 1, 1);
}
