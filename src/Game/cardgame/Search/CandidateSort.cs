namespace Game.CardGame.Spider;

/// <summary>
/// The one sort of move candidates and deal keys. The order in which it leaves equals decides which hint comes first, so a
/// stable sort is no substitute: it is the class library's introspective sort, and a test pins its ties.
/// </summary>
public static class CandidateSort
{
    public static List<T> Sort<T>(List<T> list, Comparison<T> comparison)
    {
        list.Sort(comparison);
        return list;
    }

    public static List<MatchPileInfo> BestFirst(List<MatchPileInfo> candidates) =>
        Sort(candidates, (x, y) => y.priority.CompareTo(x.priority));
}

/// <summary>A move candidate: the card whose run moves, the column that takes it, and its rank, higher being better.</summary>
public readonly struct MatchPileInfo(Card aCard, Pile? aPile, int aPriority)
{
    public readonly Card card = aCard;

    /// <summary>Null in the magic wand's card lists.</summary>
    public readonly Pile? pile = aPile;

    /// <summary>In the magic wand's card lists, the card's position in its pile.</summary>
    public readonly int priority = aPriority;
}
