using Game.Plinth;

namespace Game.CardGame;

public sealed partial class CardUI
{
    /// <summary>The size of every card, in the units of its table.</summary>
    public static readonly Vector2 Size = new(140, 196);
    public const float CornerRadius = 11;

    private static readonly Color DimmingTint = Color.Hex(0x5E6458, 0);

    private readonly MovableButton m_button = new();
    private readonly DynamicRawImage m_imageCardBack = new() { m_isUseUI = isUseUI };
    private readonly DynamicRawImage m_imageCardFront = new() { m_isUseUI = isUseUI };
    private readonly DynamicRawImage m_imageCardNum = new() { m_isUseUI = isUseUI };
    private readonly DynamicRawImage m_imageCardMainSuit = new() { m_isUseUI = isUseUI };
    private readonly DynamicRawImage m_imageCardSubSuit = new() { m_isUseUI = isUseUI };
    private readonly DynamicRawImage m_imageDisable = new() { m_isUseUI = isUseUI, Color = DimmingTint };
    private readonly Image _shadow = new(Art.Get("table/card_shadow")) { TakesHits = false, Enabled = false };
    private DynamicRawImage[]? m_allImages;

    /// <summary>The five pictures that fade together; the overlay is not among them.</summary>
    public DynamicRawImage[] allImages =>
        m_allImages ??= [m_imageCardBack, m_imageCardFront, m_imageCardNum, m_imageCardMainSuit, m_imageCardSubSuit];

    /// <summary>Dims a card that cannot be moved.</summary>
    public DynamicRawImage imageDisable => m_imageDisable;

    /// <summary>Whether the paper of the face or the back is shown whole, hiding what lies under the card.</summary>
    private bool IsSolid() => Shows(m_imageCardBack) || Shows(m_imageCardFront);

    private static bool Shows(Image picture) =>
        picture is { IsRunning: true, Sprite: not null, Alpha: >= 1, FillAmount: >= 1, Node.IsLive: true }
        && picture.Node.Get<Group>() is null or { Alpha: >= 1 };

    /// <summary>Off for the cards of a neat stack, whose shadows would add up to a black rim.</summary>
    public bool CastsShadow
    {
        get => _shadow.Enabled;
        set => _shadow.Enabled = value;
    }

    // The pictures of the face carry their own margins, and are pinned to the card's edges.
    protected override Node Build() => new Node("Card").Sized(Size.X, Size.Y).Having(m_button).Having(new DrawCache())
        .Having(new Opaque { Radius = CornerRadius, IsSolid = IsSolid, Beneath = _shadow }).With(
        _shadow.Named("Shadow"),
        m_imageCardBack.Named("Back").Sized(Size.X, Size.Y),
        m_imageCardFront.Named("Front").Sized(Size.X, Size.Y).Hidden().With(
            m_imageCardMainSuit.Named("MainSuit").At(Anchor.Bottom),
            m_imageCardNum.Named("Rank").At(Anchor.TopLeft),
            m_imageCardSubSuit.Named("SubSuit").At(Anchor.TopRight),
            m_imageDisable.Named("Disable")));
}
