/*
 * Creates tokens around table animations but starts none of them. One class joins the animations
 * of several tokens into a single sequence, the other calls the constructor of each animation
 * kind. Whoever takes a token must set its tag and callbacks before giving it to the
 * AnimationController, which files it by tag as it starts.
 */
using Game.Ani3D;

namespace Game.CardGame.Spider;

/// <summary>
/// Null tokens and tokens without an animation are skipped: Sequence(a, null, b) plays a, then b.
/// If none remain, the token still holds an empty sequence.
/// </summary>
public static class AnimationBuilder
{
    /// <summary>One token that plays the tokens' animations in turn. Their own tags and callbacks are left behind.</summary>
    public static AnimationToken Sequence(params AnimationToken?[] tokens) =>
        new(new SequenceAnimation([.. tokens.Select(token => token?.CustomAnimation).OfType<ICustomAnimation>()]));
}

/// <summary>Wraps each kind of table animation into a token without tag or callbacks.</summary>
public static class SpiderAnimationBuilder
{
    /// <summary>
    /// Hands on the list itself, not a copy, because a gathering that plays first may reorder it
    /// for the collection.
    /// </summary>
    public static AnimationToken Collection(
        List<CardUI> cards, SpiderAnimationPile pile, List<SpiderCollectionPile?> targets, float duration, bool isMagic) =>
        new(new CollectionAnimation(cards, pile, targets, duration, isMagic));

    public static AnimationToken DealCards(
        List<CardUI> cards, List<CardUI.CardUIStatus> starts, Node? container, float duration, float delay) =>
        new(new DealCardsAnimation(cards, starts, container, duration, delay));

    public static AnimationToken TableCardsStatusChanged(
        List<CardUI> cards, List<CardUI.CardUIStatus>? starts, Node? parent, float duration) =>
        new(new TableCardsStatusChangedAnimation(cards, starts, parent, duration));

    public static AnimationToken TableAnimationHand(
        List<CardUI> dealt, List<CardUI> tableau, List<CardUI.CardUIStatus>? starts, Node? parent, float duration, float delay) =>
        new(new TableAnimationHandAnimation(dealt, tableau, starts, parent, duration, delay));

    public static AnimationToken Shake(List<CardUI>? cards, float duration) => new(new CardsShakeAnimation(cards, duration));

    public static AnimationToken Magic(
        List<CardUI>? cards, SpiderAnimationPile? pile, SpiderTableauPile? column, float duration, float delay) =>
        new(new MagicAnimation(cards, pile, column, duration, delay));

    public static AnimationToken EmptyPileHint(List<SpiderTableauPile> piles, float duration) =>
        new(new EmptyPileHintAnimation(piles, duration));

    /// <summary>
    /// Here fadeIn dims the table before the blink and fadeOut lights it afterwards.
    /// </summary>
    public static AnimationToken HandPileHint(SpiderHandPile? pile, bool fadeIn, bool fadeOut, float duration) =>
        new(new HandPileHintAnimation(pile, fadeIn, fadeOut, duration));

    /// <summary>
    /// The lists must line up by index, as the glide pairs each copy with the status at the same
    /// place.
    /// </summary>
    public static AnimationToken CardHint(
        List<CardUI> fakes, List<CardUI.CardUIStatus> starts, Node? container, bool fadeIn, bool fadeOut, float duration) =>
        new(new CardHintAnimation(fakes, starts, container, fadeIn, fadeOut, duration));

    /// <summary>
    /// The tag goes into the animation itself. The token's own tag is still unset and has to be
    /// given separately.
    /// </summary>
    public static AnimationToken External(string tag, object?[] otherInfo, PlayExternal? play, Action<string>? stop) =>
        new(new ExternalAnimation(tag, otherInfo, play, stop));

    public static AnimationToken Win2D(Clip? clip, bool display, bool showSound, ClipPlayer? animator, Node? root, float scale) =>
        new(new Win2DAnimation(clip, display, showSound, animator, root, scale));

    /// <summary>
    /// The model comes as a factory, so this call creates no node.
    /// </summary>
    public static AnimationToken Win3D(
        List<CardUI> cards, AnimationTheme theme, Func<Node>? model, SpiderAnimationPile pile, Vector3 target, bool display,
        Ani3DTestMono stage, CameraView? view) =>
        new(new Win3DAnimation(cards, theme, model, pile, target, display, stage, view));

    /// <summary>
    /// The target is an anchored position, as CreateWinFall computes it, not a world position.
    /// </summary>
    public static AnimationToken WinFall(List<CardUI> cards, Vector3 target, bool playSound) =>
        new(new WinFallAnimation(cards, target, playSound));
}
