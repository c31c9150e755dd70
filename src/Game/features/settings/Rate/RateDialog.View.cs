/*
 * Build lays out the rating dialog with an empty row of stars and a Done button that cannot be
 * pressed yet. Each star button holds an empty picture and a hidden filled one on top. Once a
 * rating is given, FillStars reveals the filled pictures from the left.
 */
namespace Game.Features;

public sealed partial class RateDialog
{
    private const float StarSize = 132;
    private const string FilledStar = "Image";

    private readonly Button[] m_buttonStars = [.. Enumerable.Range(1, MostStars).Select(Star)];
    private LabelButton m_buttonDone = null!;
    private Button m_buttonClose = null!;
    private Label m_textHint = null!;

    protected override Node Build()
    {
        m_buttonDone = PrimaryButton("Done");
        m_buttonDone.Caption.Named("ButtonTitle");
        m_buttonDone.Interactable = false;
        return DialogFrame("Rate.Title", close: out m_buttonClose,
            Picture("app/icon", 200).Aligned(Align.Center),
            m_textHint = Body("Rate.Question").AtLeast(height: 100),
            CenteredRow(Space.S, m_buttonStars).Padded(new Insets(0, 0, 0, Space.S)),
            m_buttonDone).Widths(840, 840);
    }

    private static Button Star(int number) => Pressable(new Node().Sized(StarSize).Having(new HitArea()).With(
        Picture("props/star_empty", StarSize),
        Picture("props/star", StarSize).Named(FilledStar).Hidden())).Named($"Star{number}");

    private void FillStars(int count)
    {
        foreach (var (i, star) in m_buttonStars.Take(count).Index())
        {
            // The filled picture is looked up by its node name, so Star must go on giving it the
            // name FilledStar.
            var filled = star.Node.Subtree().First(node => node.Name == FilledStar);
            filled.Active = true;
            // Each star starts 0.06 s after the one before: the third waits 0.12 s.
            filled.Scaled(0).TweenScale(1, 0.25f).Eased(Ease.OutBack).Delayed(0.06f * i);
        }
    }
}
