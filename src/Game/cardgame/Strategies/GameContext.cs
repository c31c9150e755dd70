using Game.CardGame.Spider;

namespace Game.CardGame;

/// <summary>Why a game starts; analytics get the name.</summary>
public enum EGameStart { NewDeal, Restart }

/// <summary>A request to start a game.</summary>
public interface IGameContext
{
    EGameStart EGameStart { get; }

    GameMode GameMode { get; }

    /// <summary>The round that was in play when the start was asked for.</summary>
    Round? PlayingRound { get; }
}

/// <inheritdoc cref="IGameContext"/>
public class GameContext : IGameContext
{
    public EGameStart EGameStart { get; set; }

    public GameMode GameMode { get; set; }

    public Round? PlayingRound { get; set; }

    public SpiderTableCanvas? PlayingTableUI { get; set; }
}

/// <summary>Turns a request to start a game into a round that is ready to play.</summary>
public interface IGameStrategy
{
    /// <summary>Null when the strategy has nothing to start.</summary>
    Round? StartGame(IGameContext context);
}
