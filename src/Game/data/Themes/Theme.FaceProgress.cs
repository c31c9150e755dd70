using static Game.Data.ThemeItemCardFace;

namespace Game.Data;

// Which cards of the face being bought are owned, and which card comes next.
public sealed partial class Theme
{
    private const string FaceIndexName = "UnlockingCardFaceIndex";
    private const string FaceDetailsName = "UnlockingCardFaceDetails";

    // The 52 flags are stored as two codes of five characters, each of which holds up to 30 of them.
    private const int CardsPerCode = 30;
    private const int CodeLength = 5;

    /// <summary>The face being bought; beyond the list once all are whole.</summary>
    private int m_unlockingCardFaceIndex = 1;

    private bool[] m_unlockingCardFaceUnlockedDetails = new bool[CardCount];

    private int m_unlockingCardFaceUnlockedNums => m_unlockingCardFaceUnlockedDetails.Count(owned => owned);

    /// <summary>
    /// The card to unlock next. During a round it is one that the player can see if possible, else one yet to be turned up,
    /// else -1.
    /// </summary>
    public int randomIndex
    {
        get
        {
            if (GameMgr.S.playingRound?.table is not { } table)
            {
                return PickFromWholeDeck();
            }
            var hidden = table.tableau.piles.Concat(table.hand.piles).SelectMany(pile => pile.cards).Where(card => !card.faceUp);
            return PickUnowned(VisibleTops(table.collection.piles))
                ?? PickUnowned(VisibleTops(table.tableau.piles))
                ?? PickUnowned(hidden.Select(card => card.index))
                ?? -1;
        }
    }

    public void LoadCurrentCardFaceUnlockedInfo()
    {
        BeginFace(Stored.GetInRange(1, fallback: 1, name: FaceIndexName));
        if (Stored.GetText(FaceDetailsName) is not { Length: 2 * CodeLength } text)
        {
            return;
        }
        int[] codes = [Utils.Int30Decode(text[..CodeLength]), Utils.Int30Decode(text[CodeLength..])];
        bool[] owned = [.. Enumerable.Range(0, CardCount).Select(card => (codes[card / CardsPerCode] & BitOf(card)) != 0)];

        // Text that this game cannot have written is damage. A whole face is never stored either: the next is begun first.
        if (Encode(owned) == text && owned.Contains(false))
        {
            m_unlockingCardFaceUnlockedDetails = owned;
        }
    }

    public void SaveCurrentCardFaceUnlockedInfo()
    {
        Stored.Set(Encode(m_unlockingCardFaceUnlockedDetails), FaceDetailsName);
        Stored.Set(m_unlockingCardFaceIndex, name: FaceIndexName);
    }

    private static int BitOf(int card) => 1 << (card % CardsPerCode);

    private static string Encode(bool[] owned) => string.Concat(Enumerable.Range(0, CardCount).Chunk(CardsPerCode)
        .Select(cards => Utils.Int30Encode(cards.Where(card => owned[card]).Sum(BitOf))));

    private static IEnumerable<int> VisibleTops(IEnumerable<CardGame.Pile> piles) =>
        piles.Select(pile => pile.Top).OfType<CardGame.Card>().Where(card => card.faceUp).Select(card => card.index);

    private void BeginFace(int index)
    {
        m_unlockingCardFaceIndex = index;
        m_unlockingCardFaceUnlockedDetails = new bool[CardCount];
    }

    private int PickFromWholeDeck() => PickUnowned(Enumerable.Range(0, CardCount)) ?? -1;

    private int? PickUnowned(IEnumerable<int> cards)
    {
        var candidates = cards.Where(card => !m_unlockingCardFaceUnlockedDetails[card]).Distinct().ToList();
        return candidates.Count > 0 ? candidates[Chance.Range(0, candidates.Count)] : null;
    }
}
