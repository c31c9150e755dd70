namespace Engine.UI;

/// <summary>Cuts a node's own graphic and everything below it, and their hits, to its rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>The radius of the corners.</summary>
    public float Radius
    {
        get;
        set => SetVisible(ref field, value);
    }
}
