/*
 * Builds the loading screen: felt, logo, progress bar and a row for version buttons that stays
 * hidden until CreateButton shows it. FeltFor serves both this view and Preload, so the picture
 * asked for ahead is the one shown.
 */
namespace Game.Shell;

public sealed partial class LoadingScene
{
    private Slider _progress = null!;
    private FlexLayout _versions = null!;

    protected override Node Build() => new Node("Canvas").Having(new Canvas()).Having(new OrientatableCanvas()).With(
        new Image { Fit = ImageFit.Cover }.Named("Felt").Stretched()
            .ByOrientation((felt, portrait) => felt.Sprite = Art.Get(FeltFor(portrait))),
        CenteredColumn(Space.XL,
            Picture("app/logo", 900, 700).Named("Logo"),
            _progress = ProgressBar(Palette.Gold, Palette.Bar, Space.S).Wide(420),
            _versions = CenteredRow(Space.S).Named("Versions").Hidden()).Stretched());

    private static string FeltFor(bool portrait) => portrait ? "table/Portrait" : "table/Lanscape";

    /// <summary>
    /// Follows time, not work done; DoGameInit waits for the same number of seconds.
    /// </summary>
    private void ShowProgress(float seconds) => Tween.Value(Node, 0f, 1f, seconds, share => _progress.Value = share);
}
