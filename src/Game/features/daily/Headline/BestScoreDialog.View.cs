/*
 * Lays out the band, the headline and the experience row in their hidden state, alpha 0 or scale
 * 0, from which the sequence in OnStarted brings them in and to which TopBarHide returns them.
 */
namespace Game.Features;

public sealed partial class BestScoreDialog
{
    /// <summary>
    /// The sparkles sit inside the band, so one fade of this group covers both.
    /// </summary>
    private readonly Group _background = new() { Alpha = 0 };
    private Label m_textSpecialWin = null!;
    private Node _expArea = null!;
    private Label _expText = null!;
    /// <summary>
    /// The icon's node, which travels with the amount in the RefreshExp message.
    /// </summary>
    private Node m_trPos = null!;

    // The band keeps to the top, so that the middle of the table is left to the win animation.
    protected override Node Build() => new Node().Stretched()
        .Having(new HitArea()).Having(new Sorting { Layer = Layer.Popup }).With(
        CenteredColumn(0,
            new Image(Art.Get("hud/band")).Having(_background).Stretched(new Insets(-Space.XL * 6, 0)).With(Sparkles(8)),
            m_textSpecialWin = Display().Named("Headline").Wide(Frame.UsualWidth).Scaled(0),
            _expArea = CenteredRow(Space.S,
                m_trPos = Picture("hud/exp", 72).Node,
                _expText = Figure(size: TypeScale.Title).OnDark()).Scaled(0).Node)
        .Named("Band").Tall(280).ByOrientation((band, portrait) => band.At(Anchor.Top, y: portrait ? -280 : -130)));
}
