namespace Game.Features;

// TODO: stands in for the real class.
public sealed class GameGoalBox : Component
{
    public static GameGoalBox? S => null;

    public void OnCollectPile() { }
}
