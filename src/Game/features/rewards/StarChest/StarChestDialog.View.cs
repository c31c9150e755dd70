/*
 * Lays out a stage with the place for the chest, a title and a claim button that stays hidden
 * until the rewards have risen. Each orientation sets its own stage height and chest position, and
 * only portrait shows the title.
 */
namespace Game.Features;

public sealed partial class StarChestDialog
{
    private Button m_buttonClaim = null!;
    private Node m_pos = null!;

    protected override Node Build()
    {
        var title = Display("StarChest.Title").Sized(Frame.UsualWidth, 140).At(Anchor.Top);
        var stage = new Node("Stage").With(
            m_pos = new Node("Place").At(Anchor.Center),
            title,
            m_buttonClaim = PrimaryButton("Claim").Wide(420).At(Anchor.Bottom).Hidden());
        return SceneFrame(stage.ByOrientation((_, portrait) =>
        {
            stage.Sized(Frame.UsualWidth, portrait ? 1400 : 980);
            m_pos.AnchoredPosition = new Vector2(0, portrait ? -280 : 60);
            title.Node.Active = portrait;
        })).WithoutEntrance();
    }
}
