namespace Game.CardGame;

public partial class Card
{
    /// <summary>Each card's neighbours in a deck, by deck index.</summary>
    public static class Rules
    {
        /// <summary>The index that stands for no card.</summary>
        public const int None = DeckSize;

        private static int[] s_preSameSuitCardIndexDictionary = [];
        private static int[] s_nextSameSuitCardIndexDictionary = [];
        private static int[]?[] s_sameValueDifferentColorCardIndexDictionary = [];

        static Rules() => BuiltData();

        /// <summary>Builds the tables unless they exist.</summary>
        public static void BuiltData()
        {
            if (s_nextSameSuitCardIndexDictionary.Length > 0)
            {
                return;
            }

            // Plain loops, as every start builds these: queries over the card numbers would be compiled then, not ahead.
            var previous = new int[DeckSize];
            var sameValue = new int[]?[DeckSize + 1];
            var next = new int[DeckSize];
            for (var i = 0; i < DeckSize; i++)
            {
                previous[i] = i % SuitSize == (int)Value.VA ? None : i - 1;
                sameValue[i] = [(i + SuitSize) % DeckSize, (i + 3 * SuitSize) % DeckSize];
                next[i] = i % SuitSize == (int)Value.VK ? None : i + 1;
            }

            s_preSameSuitCardIndexDictionary = previous;
            s_sameValueDifferentColorCardIndexDictionary = sameValue;
            s_nextSameSuitCardIndexDictionary = next;
        }

        public static int GetPreSameSuitCardIndex(int cardIndex) => s_preSameSuitCardIndexDictionary[cardIndex];

        public static int GetNextSameSuitCardIndex(int cardIndex) => s_nextSameSuitCardIndexDictionary[cardIndex];

        public static IReadOnlyList<int>? GetSameValueDifferentColorCardIndex(int cardIndex) =>
            s_sameValueDifferentColorCardIndexDictionary[cardIndex];

        /// <summary>The two cards of the other colour one rank lower; null for an Ace.</summary>
        public static IReadOnlyList<int>? GetPreDifferentColorCardIndex(int cardIndex) =>
            GetSameValueDifferentColorCardIndex(GetPreSameSuitCardIndex(cardIndex));
    }
}
