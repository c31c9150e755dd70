namespace Game.Tests;

/// <summary>
/// Long whole-game runs that take their turns rather than run beside each other, so that the suite does not hold too many games
/// at once.
/// </summary>
[CollectionDefinition(Name)]
public sealed class OneAtATime
{
    public const string Name = "One whole game at a time";
}
