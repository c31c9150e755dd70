using Game.CardGame.Spider;

namespace Game.CardGame;

/// <summary>Base of the events that show, hide and fold what lies on the table.</summary>
public abstract class DisplayChangeEvent : GameEvent;

/// <summary>Each target applies when present: a world position, a local scale, and local angles in degrees.</summary>
public record CardsVisibilityContext(
    bool isVisible,
    bool animated = false,
    Vector3? targetPosition = null,
    Vector3? targetScale = null,
    Vector3? targetRotation = null);

public class CardsVisibilityChangedEvent(CardsVisibilityContext context) : DisplayChangeEvent
{
    public CardsVisibilityContext Context => context;
}

/// <param name="regionType">Null means every region.</param>
public record PilesVisibilityContext(bool isVisible, bool includeCards, SpiderRegion.Type? regionType = null);

public class PilesVisibilityChangedEvent(PilesVisibilityContext context) : DisplayChangeEvent
{
    public PilesVisibilityContext Context => context;
}

public record AnimationReloadContext(CardUI[] cards, Vector3 targetPosition);

/// <summary>The preview table's animation pile takes these widgets and stacks them at a world position.</summary>
public class AnimationReloadChangedEvent(AnimationReloadContext context) : DisplayChangeEvent
{
    public AnimationReloadContext Context => context;
}

public record FoldStateContext(bool isFolded, bool force, CardUI[] cards);

/// <summary>The cards are gathered in the deal-cards area, and the other pile views forget them.</summary>
public class CardFoldStateChangedEvent(FoldStateContext context) : DisplayChangeEvent
{
    public FoldStateContext Context => context;
}

/// <param name="on">True lights the table, false dims it.</param>
/// <param name="duration">Seconds of the fade; 0 switches at once.</param>
public record LightMaskContext(bool on, float duration, Action? finishedCallback = null);

public class LightMaskEvent(LightMaskContext context) : GameEvent
{
    public LightMaskContext lightMaskContext => context;
}

public record ClearfakeCardsContext;

/// <summary>The hint's fake cards go back to their pool.</summary>
public class ClearFakeCardsEvent(ClearfakeCardsContext context) : GameEvent
{
    public ClearfakeCardsContext Context => context;
}
