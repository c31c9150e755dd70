namespace Game.Features;

// TODO: stands in for the real class.
public class GuideButton : Component
{
    public string guideTag = "";
}
