/*
 * Builds the steps of a card hint: a joint glide of the copies, a joint fade, then the event that
 * clears them away, all run in order by the base class.
 */
namespace Game.CardGame.Spider;

/// <summary>Shows a move: copies of the run glide to its target, which is their real status, and fade there.</summary>
public class CardHintAnimation(
    List<CardUI> fakeCards,
    List<CardUI.CardUIStatus> fromStatusList,
    Node? transContainer,
    bool tableFadeIn,
    bool tableFadeOut,
    float animationDuration) : HintAnimation
{
    private readonly List<CardUI> _fakeCards = fakeCards;
    private readonly List<CardUI.CardUIStatus> _fromStatusList = fromStatusList;
    private readonly Node? _transContainer = transContainer;
    private readonly bool _tableFadeIn = tableFadeIn;
    private readonly bool _tableFadeOut = tableFadeOut;
    private readonly float _duration = animationDuration;

    /// <summary>
    /// Zip pairs copies and statuses by index and stops at the shorter list: with 3 copies and 2
    /// statuses the third does not glide, yet still fades. Relighting comes before the fade, since
    /// Dimmed wraps the glide alone.
    /// </summary>
    protected override IEnumerable<ICustomAnimation> Steps() =>
    [
        .. Dimmed(
            new ParallelAnimation(
                [.. _fakeCards.Zip(_fromStatusList, (card, from) => new CardMoveAnimation(card, from, _transContainer, _duration))]),
            _tableFadeIn,
            _tableFadeOut),
        new ParallelAnimation([.. _fakeCards.Select(card => new CardFadeAnimation(card, fadeIn: false, FadeTime))]),
        new CallbackAnimation(CleanUp),
    ];

    /// <summary>
    /// Called by the last step after a full run, and by the base class on a cancel.
    /// </summary>
    protected override void CleanUp() => EventBus.S.Publish(new ClearFakeCardsEvent(new ClearfakeCardsContext()));
}
