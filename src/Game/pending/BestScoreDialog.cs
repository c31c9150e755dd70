namespace Game.Features;

// TODO: stands in for the real class.
public static class BestScoreDialog
{
    public static void Show(Action showWinCallback) => showWinCallback();
}
