namespace Game.CardGame;

/// <summary>The player's animation speed, as it applies to moves, stock deals, shakes and collections.</summary>
public static class AnimationPace
{
    public static float Scaled(float seconds) => seconds * DataMgr.S.settings.animationSpeed switch
    {
        Setting.AnimationSpeed.Slow => 1.4f,
        Setting.AnimationSpeed.Fast => 0.7f,
        _ => 1,
    };
}
