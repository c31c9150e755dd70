/*
 * Shows one slot for a finished run: an area icon that follows the table theme, the cards over it,
 * and a burst of particles on top. The pile takes the suit from its model, not from its card
 * widgets, and passes it as a number to the effect, which picks its pictures by it.
 */
namespace Game.CardGame.Spider;

/// <summary>The place of one completed run.</summary>
public sealed class SpiderCollectionPile : PileUI
{
    private readonly Image m_imageAreaIcon = new() { TakesHits = false };
    private readonly CollectionEffect m_collectionEffect = new();

    public override void ReloadTheme(IThemeDataContext context) =>
        m_imageAreaIcon.Sprite = ServiceLocator.ThemeService.GetUsingTableTheme().tableBg.areaIconFoundationResource;

    /// <summary>
    /// Does nothing while the pile has no model or no cards, so the run must already be in the
    /// model when this is called.
    /// </summary>
    public void PlayCollectionEffect()
    {
        if (pileInfo?.cards.First?.Value is { } card)
        {
            m_collectionEffect.Play((int)card.suit);
        }
    }

    protected override Node Build() => new Node().Sized(CardUI.Size.X, CardUI.Size.Y).With(
        m_imageAreaIcon.Named("Area").Stretched(),
        m_rtCardsContainer.Stretched(),
        m_collectionEffect);
}

/// <summary>The burst of little suits that greets a completed run.</summary>
public sealed class CollectionEffect : Component
{
    /// <summary>
    /// Indexed by the numeric value of the card's suit, so the order here must follow that enum.
    /// </summary>
    private readonly Sprite?[] m_materials =
        [Art.Get("icons/spade"), Art.Get("icons/heart"), Art.Get("icons/club"), Art.Get("icons/diamond")];

    private readonly Particles m_particleSystem = new()
    {
        Burst = 26,
        Lifetime = (0.7f, 1.2f),
        Speed = (380, 820),
        Size = (26, 52),
        EndScale = 0.5f,
        Spin = (-200, 200),
        Force = new Vector2(0, -520),
        Drag = 3.2f,
        Tints = [Palette.Gold, Palette.GoldShade, Palette.GoldTint],
    };

    /// <summary>
    /// Built hidden, the node is activated before the burst is scheduled. The suit's picture is
    /// listed twice against one sparkle.
    /// </summary>
    public void Play(int suit)
    {
        Node.Active = true;
        m_particleSystem.Sprites = [m_materials[suit], m_materials[suit], Art.Get("props/sparkle")];
        After(0, m_particleSystem.Play);
    }

    // Lifted out of its pile, so that the neighbouring piles do not cover it.
    protected override Node Build() =>
        new Node().Sized(CardUI.Size.X / 2).Having(m_particleSystem).Having(new Sorting()).Hidden();
}
