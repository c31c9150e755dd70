namespace Game.CardGame.Spider;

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
