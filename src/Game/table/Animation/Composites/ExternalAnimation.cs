namespace Game.CardGame.Spider;

/// <summary>Starts an animation outside the table, which calls <paramref name="finished"/> at its end; false when none starts.</summary>
public delegate bool PlayExternal(string tag, Action finished, params object?[] otherInfo);

/// <summary>Runs an animation that other code plays, the wand's effect, as if it were the table's. A cancel counts as its end.</summary>
public class ExternalAnimation(string tag, object?[] otherInfo, PlayExternal? playDelegate, Action<string>? stopDelegate)
    : ICustomAnimation
{
    public bool IsComplete { get; private set; }

    public Tween? Execute()
    {
        if (playDelegate?.Invoke(tag, () => IsComplete = true, otherInfo) != true)
        {
            IsComplete = true;
        }

        return playDelegate is null ? null : Keeper.For(this);
    }

    public void Cancel()
    {
        stopDelegate?.Invoke(tag);
        IsComplete = true;
    }
}
