namespace Game.Shell;

// TODO: stands in for the real class.
public sealed class GameMgr : TSingleton<GameMgr>
{
    public CardGame.Spider.Round? playingRound { get; set; }
    public CardGame.Spider.Round? recordRound { get; set; }
    public CardGame.Spider.SpiderTableCanvas? playingTableUI { get; set; }
}
