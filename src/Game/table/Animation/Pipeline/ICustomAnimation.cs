namespace Game.CardGame.Spider;

/// <summary>One run of something that moves on the table.</summary>
public interface ICustomAnimation
{
    /// <summary>Whether it has run to its end. Some animations count a cancel as their end.</summary>
    bool IsComplete { get; }

    /// <summary>Starts it and returns the tween that stands for it, or null when there was nothing to animate.</summary>
    Tween? Execute();

    /// <summary>Stops it where it is.</summary>
    void Cancel();
}
