namespace Game.Features;

// TODO: stands in for the real class.
public static class StatisticsDialog
{
    public static void Show() { }
}
