namespace Game.Features;

// TODO: these stand in for the real screens.
public static class InGameDailyChallengeDialog
{
    public static void Show(Action callCall) => callCall();
}

public static class DailyChallengeDateDialog
{
    public static void Show(Action callBack, float delay) => callBack();
}
