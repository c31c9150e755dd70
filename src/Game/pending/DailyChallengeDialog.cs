namespace Game.Features;

// TODO: stands in for the real class.
public static class DailyChallengeDialog
{
    public static void Show() { }
}
