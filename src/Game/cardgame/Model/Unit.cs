namespace Game.CardGame;

/// <summary>A numbered thing on a card table: a card, a pile or a region.</summary>
public abstract class Unit(int aIndex)
{
    protected readonly int m_index = aIndex;

    /// <summary>A card's place in a deck, a pile's number in its region, a region's number on its table.</summary>
    public int index => m_index;
}

/// <summary>A numbered group of piles.</summary>
public abstract class Region(int aIndex) : Unit(aIndex);
