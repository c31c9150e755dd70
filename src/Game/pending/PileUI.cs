/*
 * Models the table's piles as components that each keep a list of card views. The hand pile
 * derives from the tableau pile, so it fits wherever a tableau pile is taken.
 */
namespace Game.CardGame;

// TODO: replace by the pile view.
public class PileUI : Component
{
    public readonly List<CardUI> m_cards = [];
    public Action<PileUI>? pileDidClickedCallback;

    public Node pileBaseUI => Node;
    public List<CardUI> cardUIs => m_cards;

    /// <summary>
    /// Empties only the list; the cards' nodes keep their parent.
    /// </summary>
    public void ClearCards() => m_cards.Clear();
    public void AddCard(CardUI card) => m_cards.Add(card);
}

public class SpiderTableauPile : PileUI
{
    public float faceInterval => 58;

    public void DoBlinkAnimation(float duration, Action? finished) { }
    public void CancelAnimation() { }
    public Vector3 GetBottomCenterWorldPosition() => default;
}

public class SpiderHandPile : SpiderTableauPile;

public class SpiderCollectionPile : PileUI
{
    public void PlayCollectionEffect() { }
}

public class SpiderAnimationPile : PileUI;

public class SpiderDealCardsPile : PileUI;
