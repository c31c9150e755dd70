namespace Game.Framework;

/// <summary>Colours its node's graphic with a vertical gradient.</summary>
public sealed class ShadeColor : Component
{
    public Color _topColor = Color.White;
    public Color _buttomColor = Color.White;

    /// <summary>Shifts the gradient downwards: with 0.5 the upper half has the pure top colour.</summary>
    public float _colorScale;

    protected override void LateUpdate() => Node.Get<Graphic>()?.Shade = new Shade(_topColor, _buttomColor, _colorScale);

    protected override void OnDisabled() => Node.Get<Graphic>()?.Shade = null;
}
