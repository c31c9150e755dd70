namespace Game.Features;

// TODO: stands in for the real class.
public static class StarChestDirectionDialog
{
    public static void Show() { }
}
