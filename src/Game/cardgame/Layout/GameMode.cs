namespace Game.CardGame.Spider;

/// <summary>How many suits a Spider game is played with.</summary>
public enum GameMode { OneSuit, TwoSuit, ThreeSuit, FourSuit }

/// <summary>The names of the suit modes in bundle paths, saves and analytics.</summary>
public static class GameModeExtensions
{
    private static readonly string[] s_GameTypeNames = ["1suit", "2suit", "3suit", "4suit"];

    public static string ToGameType(this GameMode mode) => s_GameTypeNames[Enum.IsDefined(mode) ? (int)mode : 0];
}
