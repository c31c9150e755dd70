namespace Game.Shell;

// TODO: stands in for the real class.
public sealed class GameMgr : TSingleton<GameMgr>
{
    public CardGame.Spider.Round? playingRound { get; set; }
}
