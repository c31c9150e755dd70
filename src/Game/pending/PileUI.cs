namespace Game.CardGame;

// TODO: replace by the pile view.
public class PileUI : Component
{
    public readonly List<CardUI> m_cards = [];
    public Action<PileUI>? pileDidClickedCallback;

    public Node pileBaseUI => Node;
}
