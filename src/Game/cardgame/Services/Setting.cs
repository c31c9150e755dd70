namespace Game.CardGame;

/// <summary>The settings that the table reads. The player's stored settings are copied in when they change.</summary>
public class Setting
{
    /// <summary>Names the setting that has changed.</summary>
    public enum Type { CardSize, AnimationSpeed, Hand, Hint }

    public enum CardSize { Medium, Large }

    public enum AnimationSpeed { Slow, Normal, Fast }

    public enum Hand { Left, Right }

    public CardSize cardSize = CardSize.Medium;
    public AnimationSpeed animationSpeed = AnimationSpeed.Normal;
    public Hand hand = Hand.Right;
}
