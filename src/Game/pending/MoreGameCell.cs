namespace Game.Features;

// TODO: stands in for the real class.
public sealed class MoreGameCell : Component
{
    public void InitData(VQCBItemMoreGame item, bool bShowButtonFree) { }
}
