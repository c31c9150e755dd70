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

/// <summary>
/// An animation as the <see cref="AnimationController"/> runs it: with a tag, and callbacks for its start and end.
/// </summary>
public class AnimationToken(ICustomAnimation? animation = null)
{
    public ICustomAnimation? CustomAnimation = animation;
    public string? Tag;
    public Action? OnStart;
    public Action? OnComplete;
}

public static class AnimationTokenExtensions
{
    public static AnimationToken? SetTag(this AnimationToken? token, string? tag)
    {
        token?.Tag = tag;
        return token;
    }
}

/// <summary>The tags, which say what kind of change an animation shows and so decide what follows it.</summary>
public static class AnimationTag
{
    public const string UserOperationSucceed = "UserOperationSucceed";
    public const string UserOperationWrong = "UserOperationWrong";
    public const string Shuffle = "Shuffle";
    public const string Undo = "Undo";
    public const string Hint = "Hint";
    public const string Hand = "Hand";
    public const string Win = "Win";
    public const string Win3D = "Win3D";
    public const string EndWin = "EndWin";
    public const string EndGameFold = "EndGameFold";
    public const string DealCards = "DealCards";
    public const string Collection = "Collection";
    public const string Magic = "Magic";
    public const string Move = "Move";
}
