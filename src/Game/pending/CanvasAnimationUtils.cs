using Game.CardGame.Spider;

namespace Game.CardGame;

// TODO: replace by the animation pipeline's toolbox.
public class CanvasAnimationUtils
{
    public PileUI? GetPileUI(SpiderRegion.Type type, int index) => null;
}
