namespace Game.CardGame.Spider;

// TODO: replace by the table canvas.
public class SpiderTableCanvas : Component;
