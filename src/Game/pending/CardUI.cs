namespace Game.CardGame;

// TODO: replace by the card view.
public class CardUI : Component
{
    public Card? cardInfo;
    public Action<CardUI>? cardDidClickedCallback;
    public Action<CardUI>? cardWillDragedCallback;
    public Action<CardUI>? cardDidDragedCallback;
}
