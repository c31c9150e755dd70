namespace Game.Features;

// TODO: stands in for the real class.
public sealed class ButtonSpin : Component
{
    public bool isShow => false;
}
