namespace Game.Features;

// TODO: stands in for the real class.
public sealed class ButtonDaily : Component
{
    public static ButtonDaily? m_instance;
    public bool bDisable;
}
