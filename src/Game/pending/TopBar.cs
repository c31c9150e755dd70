namespace Game.Shell;

// TODO: stands in for the real class.
public static class TopBar
{
    public static bool bShow = true;
}
