namespace Game.CardGame.Spider;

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
