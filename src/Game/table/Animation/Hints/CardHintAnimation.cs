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
    protected override IEnumerable<ICustomAnimation> Steps()
    {
        if (tableFadeIn)
        {
            yield return Light(on: false);
        }

        yield return new ParallelAnimation(
            [.. fakeCards.Zip(fromStatusList, (card, from) => new CardMoveAnimation(card, from, transContainer, animationDuration))]);
        if (tableFadeOut)
        {
            yield return Light(on: true);
        }

        yield return new ParallelAnimation([.. fakeCards.Select(card => new CardFadeAnimation(card, fadeIn: false, FadeTime))]);
        yield return new CallbackAnimation(CleanUp);
    }

    protected override void CleanUp() => EventBus.S.Publish(new ClearFakeCardsEvent(new ClearfakeCardsContext()));
}
