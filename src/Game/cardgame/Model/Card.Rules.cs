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

            var deck = Enumerable.Range(0, DeckSize);
            s_preSameSuitCardIndexDictionary = [.. deck.Select(i => i % SuitSize == (int)Value.VA ? None : i - 1)];
            s_sameValueDifferentColorCardIndexDictionary =
                [.. deck.Select(i => new[] { (i + SuitSize) % DeckSize, (i + 3 * SuitSize) % DeckSize }), null];
            s_nextSameSuitCardIndexDictionary = [.. deck.Select(i => i % SuitSize == (int)Value.VK ? None : i + 1)];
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
