/*
 * Builds the node tree of the chest and its three reward slots, together with the clips that move
 * them. Each orientation has its own appearing and waiting clip, and both take their end points
 * from the same array of places, so the change from one to the other causes no jump. The clips
 * find the slots by the name from SlotName, which Slot gives to each node. The appearing clip ends
 * by calling OnShowRewardOver.
 */
namespace Game.Features;

public sealed partial class StarChestComponent
{
    private const float ChestSize = 460;
    /// <summary>
    /// ShowUI scales a reward's own picture to this height, whatever the size of its sprite.
    /// </summary>
    private const float IconHeight = 260;

    /// <summary>Well after the dialog's fly-in has ended, because the rewards are filled in only then.</summary>
    private const float OpensAt = 1.2f;
    private const float AppearSeconds = 2.1f;
    private const float WaitSeconds = 3;

    private static readonly Vector2[] PortraitPlaces = [new(-312, 480), new(0, 550), new(312, 480)];
    private static readonly Vector2[] LandscapePlaces = [new(-400, 340), new(0, 430), new(400, 340)];

    /// <summary>The reward slots, which the claim takes over.</summary>
    public readonly Node[] goRewards = new Node[TaskStarChest.RewardCount];

    private readonly Label[] m_textRewardName = new Label[TaskStarChest.RewardCount];
    private readonly Image[] m_imageRewardIcon = new Image[TaskStarChest.RewardCount];
    private ClipPlayer m_Animator = null!;

    protected override Node Build() => new Node("Box")
        .With(new OpeningChest("star_chest", ChestSize, OpensAt))
        .With(Enumerable.Range(0, goRewards.Length).Select(Slot))
        .Having(m_Animator = new ClipPlayer(
            Appearing(m_portraitApearAnimName, PortraitPlaces), Appearing(m_lanscapeApearAnimName, LandscapePlaces),
            Waiting(m_portraiWaittingAnimName, PortraitPlaces), Waiting(m_lanscapeWaittingAnimName, LandscapePlaces)));

    private static string SlotName(int i) => $"Reward{i}";

    /// <summary>
    /// Slot 0 rises from 1.3 to 1.8 s and slot 2 from 1.6 to 2.1 s, which is just AppearSeconds. A
    /// later start or a longer rise needs a larger AppearSeconds too, or the closing event comes
    /// before the last slot has landed.
    /// </summary>
    private static Clip Appearing(string name, Vector2[] places)
    {
        var clip = new Clip(name, AppearSeconds).At<StarChestComponent>(AppearSeconds, box => box.OnShowRewardOver());
        foreach (var (i, place) in places.Index())
        {
            float start = OpensAt + 0.1f + 0.15f * i, end = start + 0.5f;
            clip.Move(SlotName(i), (start, Vector2.Zero), (end, place, Ease.OutCubic))
                .Scale(SlotName(i), (start, 0), (end, 1, Ease.OutBack));
        }

        return clip;
    }

    private static Clip Waiting(string name, Vector2[] places)
    {
        var clip = new Clip(name, WaitSeconds, loops: true);
        foreach (var (i, place) in places.Index())
        {
            // Neighbours drift in opposite directions, and the last key returns to the place
            // itself so that the loop closes smoothly.
            var drifted = place + new Vector2(0, i % 2 == 0 ? Space.S : -Space.S);
            clip.Move(SlotName(i), (0, place), (WaitSeconds / 2, drifted), (WaitSeconds, place));
        }

        return clip;
    }

    /// <summary>
    /// Fills the arrays that ShowUI and the claim use. The slot stays at scale 0 until the
    /// appearing clip raises it, and the names Holder and Icon must agree with IconPath.
    /// </summary>
    private Node Slot(int i) => goRewards[i] = new Node(SlotName(i)).AsPaper().Sized(264, 364).At(Anchor.Center).Scaled(0).With(
        new Node("Holder").At(Anchor.Center, y: 28).With(
            m_imageRewardIcon[i] = Picture("props/coins_medium", 228).Named("Icon").At(Anchor.Center)),
        m_textRewardName[i] = Body().Bold().OneLine().Sized(240, 76).At(Anchor.Bottom, y: 4));
}
