using Game.CardGame.Spider;

namespace Game.CardGame.Solitaire;

/// <summary>
/// A pile of the Klondike table. It keeps out of the Spider table's events, and shows its cards undimmed, since Klondike has
/// no locked cards.
/// </summary>
public abstract class SolitairePileUI : PileUI
{
    protected SolitairePileUI() => m_bAnimDisplay = true;

    /// <summary>Applies the area pictures of the table theme in use.</summary>
    public virtual void ReloadTheme()
    {
    }

    protected static TableTheme.TableBg TableBg => ServiceLocator.ThemeService.GetUsingTableTheme().tableBg;

    /// <summary>Lists the widget at its place in the container, drawn afresh.</summary>
    protected void Place(CardUI card, bool keepWorld)
    {
        card.SetParentOnAnim(m_rtCardsContainer, keepWorld);
        if (!keepWorld)
        {
            card.SetPosition(0, 0);
        }

        card.Node.MoveToFront();
        Take(card, castsShadow: cardUIs.Count == 0);
        card.imageDisable.Alpha = 0;
    }

    public override void AddCard(CardUI card) => Place(card, keepWorld: false);
}

/// <summary>A column: face-down cards close together, face-up ones further apart, all fitted into its height.</summary>
public sealed class SolitaireTableauPile : SolitairePileUI
{
    public const float kCardBackDefaultInterval = 30;
    public const float kCardFaceDefaultInterval = 70;

    private readonly Node m_rtPileBg = new("Base");
    private readonly Image m_imageAreaBg = new() { TakesHits = false };
    private Vector2 m_oldSize;

    public override Node pileBaseUI => m_rtPileBg;

    public override void ShowArea() => m_imageAreaBg.Node.Active = true;

    public override void HideArea() => m_imageAreaBg.Node.Active = false;

    public override void ReloadTheme() => m_imageAreaBg.Sprite = TableBg.areaBgResource;

    public override void AddCard(CardUI card)
    {
        base.AddCard(card);
        card.CastsShadow = true;
    }

    public void Relayout()
    {
        if (cardUIs.Count == 0)
        {
            return;
        }

        float height = cardUIs[0].cardSize.Y;
        var (back, face) = (kCardBackDefaultInterval, kCardFaceDefaultInterval);
        int faces = cardUIs.Count(card => card.cardInfo is { faceUp: true });
        int backs = cardUIs.Count(card => card.cardInfo is { faceUp: false });
        float gaps = back * backs + face * (faces - 1);
        float room = m_rtCardsContainer.Size.Y;

        // A single card has no gaps to close.
        if (gaps > 0 && height + gaps > room)
        {
            float k = (height + gaps - room) / gaps;
            (back, face) = (back - back * k, face - face * k);
        }

        float y = room / 2 - height / 2;
        foreach (var card in cardUIs)
        {
            card.SetPosition(0, y);
            y -= card.cardInfo switch
            {
                { faceUp: true } => face,
                { faceUp: false } => back,
                null => 0,
            };
        }
    }

    /// <summary>One container height below the top of the column.</summary>
    public Vector3 GetBottomCenterWorldPosition() => BelowBase();

    protected override Node Build()
    {
        m_rtPileBg.Pivot = Anchor.Top;
        return new Node().Having(new Button()).With(
            m_rtPileBg.Stretched(),
            m_imageAreaBg.Named("Area").At(Anchor.Top).Sized(CardUI.Size.X, CardUI.Size.Y),
            m_rtCardsContainer.Stretched());
    }

    protected override void Update()
    {
        var size = Node.Size;
        if (m_oldSize == Vector2.Zero)
        {
            m_oldSize = size;
        }
        else if (size != m_oldSize)
        {
            m_oldSize = size;
            Relayout();
        }
    }
}

/// <summary>A foundation pile, built up by suit from the Ace.</summary>
public sealed class SolitaireFoundationPile : SolitairePileUI
{
    private readonly Image m_imageAreaBg = new() { TakesHits = false };
    private readonly Image m_imageAreaIcon = new() { TakesHits = false };
    private readonly CollectionEffect m_collectionEffect = new();

    public override void ShowArea() => m_imageAreaBg.Node.Active = m_imageAreaIcon.Node.Active = true;

    public override void HideArea() => m_imageAreaBg.Node.Active = m_imageAreaIcon.Node.Active = false;

    public override void ReloadTheme() =>
        (m_imageAreaBg.Sprite, m_imageAreaIcon.Sprite) = (TableBg.areaBgResource, TableBg.areaIconFoundationResource);

    /// <summary>The burst of the pile's suit.</summary>
    public void PlayCollectionEffect()
    {
        if (pileInfo?.cards.First?.Value is { } card)
        {
            m_collectionEffect.Play((int)card.suit);
        }
    }

    protected override Node Build() => new Node().Sized(CardUI.Size.X, CardUI.Size.Y).Having(new Button()).With(
        m_imageAreaBg.Named("Area").Stretched(),
        m_imageAreaIcon.Named("Icon").Stretched(),
        m_rtCardsContainer.Stretched(),
        m_collectionEffect);
}

/// <summary>The stock. Its place takes a tap when it is empty, which turns the waste back.</summary>
public sealed class SolitaireHandPile : SolitairePileUI
{
    private readonly PileLight m_imagePileLight = new();
    private readonly Image m_imageAreaBg = new() { TakesHits = false };
    private readonly Image m_imageAreaIcon = new() { TakesHits = false };

    public override void ShowArea() => m_imageAreaBg.Node.Active = m_imageAreaIcon.Node.Active = true;

    public override void HideArea() => m_imageAreaBg.Node.Active = m_imageAreaIcon.Node.Active = false;

    public override void ReloadTheme() =>
        (m_imageAreaBg.Sprite, m_imageAreaIcon.Sprite) = (TableBg.areaBgResource, TableBg.areaIconHandResource);

    /// <summary>The light fades in and out in six equal steps; a later blink or a cancel ends it without its callback.</summary>
    public void DoBlinkAnimation(float duration, Action? finishedCallback)
    {
        CancelAnimation();
        m_imagePileLight.Blink(duration, finishedCallback);
    }

    public void CancelAnimation() => m_imagePileLight.Cancel();

    protected override Node Build() => new Node().Sized(CardUI.Size.X, CardUI.Size.Y).Having(new Button()).With(
        m_imageAreaBg.Named("Area").Stretched(),
        m_imageAreaIcon.Named("Icon").Stretched(),
        m_rtCardsContainer.Stretched(),
        m_imagePileLight);
}

/// <summary>The waste: its three top cards fan out, the top one at the right.</summary>
public sealed class SolitaireWastePile : SolitairePileUI
{
    public const float kCardInterval = 54;

    public void Relayout()
    {
        for (int i = 0; i < cardUIs.Count; i++)
        {
            int fromTop = cardUIs.Count - 1 - i;
            cardUIs[i].SetPosition(fromTop switch { 0 => kCardInterval, 1 => 0, _ => -kCardInterval }, 0);
        }
    }

    protected override Node Build() => new Node().Sized(CardUI.Size.X, CardUI.Size.Y).Having(new Button())
        .With(m_rtCardsContainer.Stretched());
}

/// <summary>The fake cards of a hint, above the dimmed table.</summary>
public sealed class SolitaireHintPile : SolitairePileUI
{
    public override void AddCard(CardUI card)
    {
        base.AddCard(card);
        card.CastsShadow = false;
    }

    protected override Node Build() => base.Build().Having(new Group { TakesHits = false });
}

/// <summary>The cards of a win, which keep their places on screen when they come in.</summary>
public sealed class SolitaireAnimationPile : SolitairePileUI
{
    public override void AddCard(CardUI card) => Place(card, keepWorld: true);

    protected override Node Build() => new Node().Stretched().Having(new Group { TakesHits = false }).With(
        m_rtCardsContainer.Stretched().Having(new WinClipStage()));
}
