namespace Game.CardGame;

/// <summary>The pictures and colours that a card's face is put together from. A missing part is simply not drawn.</summary>
public class CardFaceTheme : Theme
{
    private const int Suits = 4;
    private const int Heads = 3;

    public CardFaceBg? cardFace;
    public CardNum? cardNum;
    public CardNumLarge? cardNumLarge;
    public CardSuit? cardSuit;
    public CardColor cardColor = new(Palette.Danger, Palette.Ink);

    private bool? m_isWhole;
    private bool m_isStandInTold;

    public Sprite? thumbnail => Art.Get($"thumbs/face_{id}");

    /// <summary>Whether every picture of its own can be read; found once.</summary>
    public bool isWhole => m_isWhole ??= CheckWhole();

    /// <summary>A plain paper for a face whose own cannot be read, so that a card face up never shows its back.</summary>
    public static Sprite? PlainPaper => Art.Get("table/plain_paper");

    /// <summary>
    /// The face that draws this one: itself when whole, else the default. A damaged default draws on, with each card's rank
    /// and suit in the pictures that every face shares. What stands in is logged once.
    /// </summary>
    public CardFaceTheme DrawnAs(CardFaceTheme standard)
    {
        if (isWhole)
            return this;

        if (!m_isStandInTold)
        {
            m_isStandInTold = true;
            EngineLog.Error(
                this != standard && standard.isWhole ? $"The card face {id} cannot be read whole, so the default face stands in for it."
                : this == standard ? $"The card face {id}, the default, cannot be read whole, so the cards show their rank and suit on plain paper."
                : $"The card face {id} cannot be read whole, nor can the default face {standard.id}, so the cards show their rank and suit on plain paper.");
        }

        return standard;
    }

    private bool CheckWhole()
    {
        bool whole = cardFace is not { abName.Length: > 0, resource: null };
        if (cardNum is { } ranks)
        {
            whole = whole && Enum.GetValues<Card.Value>().All(value => ranks.GetSpriteResources(value) != null);
        }

        if (cardSuit is { } pictures)
        {
            whole = whole
                && Enum.GetValues<Card.Suit>().All(suit =>
                    pictures.GetMainSuitResources(suit) != null && pictures.GetSubSuitResources(suit) != null)
                && Enumerable.Range(0, Heads).All(head =>
                    pictures.GetHeadBlackResources(head) != null && pictures.GetHeadRedResources(head) != null);
        }

        return whole;
    }

    /// <summary>The tints of the ranks.</summary>
    public record CardColor(Color redColor, Color blackColor);

    /// <summary>The paper.</summary>
    public class CardFaceBg(string abName, string abFileName)
    {
        public readonly string abName = abName;
        public readonly string abFileName = abFileName;

        private Sprite? m_sprite;

        public Sprite? resource => abName.Length == 0 ? null : m_sprite ??= Load(abFileName, "card_face");
    }

    public class CardNum(string abName)
    {
        public readonly string abName = abName;

        private readonly Sprite?[] m_sprites = new Sprite?[Card.SuitSize];

        public Sprite? GetSpriteResources(Card.Value value) =>
            m_sprites[(int)value] ??= Load(abName, $"card_num_{(int)value + 1:00}");
    }

    /// <summary>The ranks and small suits of large cards, which all faces share. Both are white, to be tinted.</summary>
    public class CardNumLarge
    {
        private readonly Sprite?[] resources = new Sprite?[Card.SuitSize];
        private readonly Sprite?[] m_subSuits = new Sprite?[Suits];

        public string GetSpriteFileName() => "cardnum/largedefault";

        public string GetSubSuitAbName() => "cardsuit/largedefault";

        public Sprite? GetSpriteResources(Card.Value value) => resources[(int)value] ??=
            Load(GetSpriteFileName(), value == Card.Value.VA ? "card_num_0A" : $"card_num_{(int)value + 1:00}");

        public Sprite? GetSubSuitResources(Card.Suit suit) =>
            m_subSuits[(int)suit] ??= Load(GetSubSuitAbName(), $"card_suit_{(int)suit + 1}_s");
    }

    /// <summary>The suits, large and small, and the court figures: 0 is the Jack.</summary>
    public class CardSuit(string abName)
    {
        public readonly string abName = abName;

        /// <summary>With 0, court cards show their suit like the others.</summary>
        public int cardsuitNum = Suits;

        private readonly Sprite?[] m_mainSuits = new Sprite?[Suits];
        private readonly Sprite?[] m_subSuits = new Sprite?[Suits];
        private readonly Sprite?[] m_heasBlackSuits = new Sprite?[Heads];
        private readonly Sprite?[] m_headRedSuits = new Sprite?[Heads];

        public Sprite? GetMainSuitResources(Card.Suit suit) =>
            m_mainSuits[(int)suit] ??= Load(abName, $"card_suit_{(int)suit + 1}");

        public Sprite? GetSubSuitResources(Card.Suit suit) =>
            m_subSuits[(int)suit] ??= Load(abName, $"card_suit_{(int)suit + 1}_s");

        public Sprite? GetHeadBlackResources(int head) => m_heasBlackSuits[head] ??= Load(abName, $"card_head_{head + 1}_b");

        public Sprite? GetHeadRedResources(int head) => m_headRedSuits[head] ??= Load(abName, $"card_head_{head + 1}_r");
    }
}
