namespace Game.Features;

// TODO: stands in for the real class.
public sealed class ButtonWatchVideo : Component
{
    public bool isShow => false;
}
