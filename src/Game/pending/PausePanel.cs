namespace Game.Shell;

// TODO: stands in for the real class.
public static class PausePanel
{
    public enum PanelType { Pause, Quit }

    public static void Show(PanelType panelType) { }
}
