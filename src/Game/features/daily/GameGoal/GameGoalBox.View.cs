/*
 * Builds the box and the row of stars as hidden siblings, with one clip for each step that
 * animates them by node path. The celebration shows both nodes, plays the clip named after its
 * step and hides them again. The clips find their targets by the names given in Build, so a
 * renamed node needs the same change in StepClip.
 */
namespace Game.Features;

public sealed partial class GameGoalBox
{
    private readonly GoalBoxRig m_skeleton = new();
    /// <summary>
    /// Clips stand in step order, so step n is at index n - 1, which ShowStep relies on for the
    /// length.
    /// </summary>
    private readonly ClipPlayer m_animator = new(Enumerable.Range(1, LastStep).Select(StepClip)) { Enabled = false };
    private Node m_goBox = null!;
    private Node m_goPoints = null!;

    protected override Node Build() => new Node().Stretched().Untouchable().Having(m_animator).With(
        m_goBox = new Node("Box").Hidden().With(Glow(300), m_skeleton),
        m_goPoints = new Node("Points").Hidden().With(
            CenteredRow(Space.S / 2, Enumerable.Range(1, LastStep).Select(Point)).Padded(new Insets(Space.S, Space.S / 2))
                .On(Palette.FeltEdge, Sizes.Round).Named("Row").At(Anchor.Center, y: -100)));

    private static Image Point(int number) => Picture("props/star_empty", 44).With(Picture("props/star", 44).Named("Lit")).Named($"Star{number}");

    /// <summary>The box pops up and one more star lights; after the last it stays, to fly off.</summary>
    private static Clip StepClip(int step)
    {
        float end = step == LastStep ? 1 : 0;
        var clip = new Clip($"Point{step}", UsualSeconds)
            .Scale("Box", (0, 0), (0.3f, 1, Ease.OutBack), (1.45f, 1), (UsualSeconds, end, Ease.InBack))
            .Fade("Points", (0, 0), (0.3f, 1), (1.45f, 1), (UsualSeconds, 0));
        for (int star = 1; star <= LastStep; star++)
        {
            // In step 2, star 1 stays at 1, star 2 grows from 0 to 1 and star 3 stays at 0.
            clip.Scale($"Points/Row/Star{star}/Lit", (0.45f, star < step ? 1 : 0), (0.85f, star <= step ? 1 : 0, Ease.OutBack));
        }

        return clip;
    }
}
