/*
 * Lays out the question with one button per skill level; the other half of the class attaches the
 * handlers that store the answer.
 */
namespace Game.Shell;

public sealed partial class UserSkillQuestionDialog
{
    private Button m_btnBeginner = null!;
    private Button m_btnNew = null!;
    private Button m_btnStandard = null!;

    protected override Node Build() => DialogFrame("Skill.Title",
        Picture("app/icon", 200).Aligned(Align.Center),
        Heading("Skill.Question"),
        m_btnBeginner = Choice("Beginner", stars: 1),
        m_btnNew = Choice("New", stars: 2),
        m_btnStandard = Choice("Standard", stars: 3));

    /// <summary>
    /// The stars run from 1 to 3 and are filled up to the given count: 2 gives two filled and one
    /// empty.
    /// </summary>
    private static Button Choice(string name, int stars) => Pressable(
        Row(Space.M,
            Row(0, Enumerable.Range(1, 3).Select(star => Picture(star <= stars ? "props/star" : "props/star_empty", Sizes.Icon))),
            Body($"Skill.{name}").Bold().FlushLeft().Growing(),
            Icon("chevron_right").Colored(Palette.QuietInk))
        .Padded(new Insets(Space.L, Space.S)).AtLeast(height: 132).On(Palette.Inset)).Named(name);
}
