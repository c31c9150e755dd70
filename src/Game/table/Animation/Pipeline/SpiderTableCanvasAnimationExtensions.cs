/*
 * Starts animations on an AnimationController from filled contexts. Each Play method has a token
 * built, and the Run overloads then tag it, tie the context's callbacks to it and execute it.
 * Where a collection follows a deal, a slide or a gathering, both are joined into one token, so
 * the controller sees one run with one start and one completion. The class keeps no state; the
 * callbacks read the context again when they fire.
 */
using static Game.CardGame.Spider.SpiderAnimationBuilder;

namespace Game.CardGame.Spider;

/// <summary>Turns each kind of context into a tagged token, and runs it.</summary>
public static class SpiderTableCanvasAnimationExtensions
{
    public static void PlayDealCardsAnimation(this AnimationController controller, DealCardsContext c) =>
        controller.Run(DealCards(c.Cards, c.TargetStatusList, c.TransContainer, c.Duration, c.Delay), AnimationTag.DealCards, c);

    /// <summary>
    /// All hints share one tag, so a lookup by that tag finds the one started last.
    /// </summary>
    public static void PlayEmptyPileHint(this AnimationController controller, EmptyPileHintContext c) =>
        controller.Run(EmptyPileHint(c.Piles, c.AnimationDuration), AnimationTag.Hint, c);

    public static void PlayHandPileHint(this AnimationController controller, HandPileHintContext c) =>
        controller.Run(HandPileHint(c.HandPile, c.TableFadeIn, c.TableFadeOut, c.AnimationDuration), AnimationTag.Hint, c);

    /// <summary>
    /// Calls the general Run directly, since the completion has to pass the step's index along with
    /// the tag.
    /// </summary>
    public static void PlayCardHint(this AnimationController controller, CardHintContext c) => controller.Run(
        CardHint(c.FakeCards, c.FromStatusList, c.TransContainer, c.TableFadeIn, c.TableFadeOut, c.AnimationDuration),
        AnimationTag.Hint, c, tag => c.OnComplete?.Invoke(tag, c.Index));

    public static void PlayCollectionAnimation(this AnimationController controller, CollectionContext c) =>
        controller.Run(Collect(c), AnimationTag.Collection, c);

    public static void PlayTableCardsStatusChangedAnimation(
        this AnimationController controller, TableCardsStatusChangedContext c) =>
        controller.Run(Slide(c), c.Tag, c);

    public static void PlayUserOperationWrongAnimation(this AnimationController controller, UserOperationWrongContext c)
    {
        // Without cards there is no error sound, but the token below still runs, so its completion
        // can be reported.
        if (c.Cards is { Count: > 0 })
        {
            SFXMgr.Game(GameSound.Error);
        }

        controller.Run(Shake(c.Cards, c.Duration), AnimationTag.UserOperationWrong, c);
    }

    /// <summary>
    /// The context's tag serves twice: inside the animation, and as the key under which the
    /// controller files the token.
    /// </summary>
    public static void PlayExternalAnimation(this AnimationController controller, ExternalAnimationContext c) =>
        controller.Run(External(c.Tag, c.OtherInfo, c.PlayDelegate, c.StopDelegate), c.Tag, c);

    public static void PlayWin2DAnimation(this AnimationController controller, Win2DContext c) =>
        controller.Run(Win2D(c.AnimationClip, c.Display, c.ShowSound, c.Animator, c.RootAnim2D, c.Scale), AnimationTag.Win, c);

    public static void PlayWin3DAnimation(this AnimationController controller, Win3DContext c) => controller.Run(
        Win3D(c.CardUIs, c.AnimationInfo, c.FbxObj, c.AnimationPile, c.TargetPosition, c.Display, c.Ani3DTestMono,
            c.ImgWinAnim3D),
        AnimationTag.Win3D, c);

    /// <summary>
    /// Shares the Win tag with the 2D animation, so both report their end in the same way.
    /// </summary>
    public static void PlayWinFallAnimation(this AnimationController controller, WinFallContext c) =>
        controller.Run(WinFall(c.CardUIs, c.TargetAnchorPosition, c.PlaySound), AnimationTag.Win, c);

    /// <summary>
    /// Only the collection's callbacks are tied to the token. This holds even when there is nothing
    /// to collect and the deal plays alone, so the collection context must be wired in that case
    /// too.
    /// </summary>
    public static void PlayHandAndCollectAnimation(
        this AnimationController controller, AnimationHandContext hand, CollectionContext collection, string tag)
    {
        var deal = TableAnimationHand(
            hand.TargetCards, hand.TableauCards, hand.FromStatusList, hand.TransContainer, hand.AnimationDuration,
            hand.AnimationDelay);
        controller.Run(ThenCollect(deal, collection), tag, collection);
    }

    /// <summary>
    /// The callbacks and the tag of the move context are left unused here; the tag argument decides
    /// what is reported.
    /// </summary>
    public static void PlayMoveAndCollectAnimation(
        this AnimationController controller, TableCardsStatusChangedContext move, CollectionContext collection, string tag) =>
        controller.Run(ThenCollect(Slide(move), collection), tag, collection);

    /// <summary>Both halves share one list: the gathering reverses it, and a magic collection reads it backward.</summary>
    public static void PlayMagicAndCollectionAnimation(this AnimationController controller, MagicAndCollectionContext c)
    {
        // Must get the same list object as the collection below. With cards A, B, C the gathering
        // leaves C, B, A, and reading that backward gives A, B, C again; a copy for either half
        // would break this order.
        var gather = Magic(c.MagicCards, c.PileAnimation, c.PileTableau.FirstOrDefault(), duration: 0.3f, delay: 0.1f);
        var collection = new CollectionContext
        {
            Cards = c.MagicCards,
            AnimationPile = c.PileAnimation,
            CollectionPiles = c.PileCollection,
            IsMagic = true,
        };
        // The callbacks come from c, as the collection context made above has none.
        controller.Run(ThenCollect(gather, collection), AnimationTag.Collection, c);
    }

    private static AnimationToken Slide(TableCardsStatusChangedContext c) =>
        TableCardsStatusChanged(c.Cards, c.FromStatusList, c.Parent, c.Duration);

    private static AnimationToken Collect(CollectionContext c) =>
        Collection(c.Cards, c.AnimationPile, c.CollectionPiles, c.Duration, c.IsMagic);

    /// <summary>
    /// The cards are counted now, before the first animation runs. An empty list returns the first
    /// token unchanged; otherwise a new token takes over both animations, and nothing is lost
    /// because neither token has a tag or callbacks yet.
    /// </summary>
    private static AnimationToken ThenCollect(AnimationToken first, CollectionContext collection) =>
        collection.Cards.Count > 0 ? AnimationBuilder.Sequence(first, Collect(collection)) : first;

    /// <summary>
    /// For contexts that report the tag alone; the argument is ignored because it equals the
    /// captured tag.
    /// </summary>
    private static void Run(this AnimationController controller, AnimationToken token, string tag, TaggedContext context) =>
        controller.Run(token, tag, context, _ => context.OnComplete?.Invoke(tag));

    /// <summary>
    /// Everything must be attached before Execute: the controller files the token by its tag at
    /// once, and an animation with nothing to do calls the completion within that call.
    /// </summary>
    private static void Run(
        this AnimationController controller, AnimationToken token, string tag, TableCanvasContextBase context,
        Action<string> complete)
    {
        token.SetTag(tag);
        token.OnStart += () => context.OnStart?.Invoke(tag);
        token.OnComplete += () => complete(tag);
        controller.Execute(token);
    }
}
