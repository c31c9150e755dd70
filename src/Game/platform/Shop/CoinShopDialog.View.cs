/*
 * Lays out the coin shop as a dialog: two shelves of product cells, then the video and lucky spin
 * lines side by side. The cells are made together with the dialog object, whereas Build fills the
 * button and node fields, which are null until it has run, so nothing may use them earlier.
 */
namespace Game.Sdk;

public sealed partial class CoinShopDialog
{
    private readonly ProductCell m_cellBuyCoin099 = new(Product.SmallPack, "props/coins_small");
    private readonly ProductCell m_cellBuyCoin199 = new(Product.MediumPack, "props/coins_medium");
    private readonly ProductCell m_cellBuyCoin999 = new(Product.LargePack, "props/coins_large");
    private readonly ProductCell m_cellNoAd = new(Product.StarterBundle, "props/gift", "Shop.StarterBundle");
    private readonly ProductCell m_cellSaleBundle = new(Product.SaleBundle, "props/chest_open", "Shop.SaleBundle");

    private Button m_buttonClose = null!;
    private Button m_buttonWatchVideo = null!;
    private Button m_buttonLuckySpin = null!;
    private Node m_goVideoLine = null!;

    protected override Node Build()
    {
        var videoLine = FreeCoinCells.VideoLine(out m_buttonWatchVideo);
        m_goVideoLine = videoLine.Node;
        return DialogFrame("Shop.Title", close: out m_buttonClose,
            Shelves(
                EvenRow(Space.M, m_cellNoAd, m_cellSaleBundle),
                EvenRow(Space.M, m_cellBuyCoin099, m_cellBuyCoin199, m_cellBuyCoin999)),
            Split(Space.M, videoLine, FreeCoinCells.SpinLine(out m_buttonLuckySpin)),
            FreeCoinCells.TestButton(100_000)).Widths(landscape: 1640);
    }

    /// <summary>One above the other in portrait; in landscape one shelf of equal cells.</summary>
    private static FlexLayout Shelves(params FlexLayout[] shelves) => Column(Space.M, shelves).ByOrientation((both, portrait) =>
    {
        both.Axis = portrait ? Axis.Vertical : Axis.Horizontal;
        // In landscape each shelf grows by its number of cells, 2 and 3, so that all five come out
        // equally wide; equal weights would stretch the cells of the shorter shelf. In portrait
        // the shelves are stacked, and 0 keeps them from growing.
        Array.ForEach(shelves, shelf => shelf.Growing(portrait ? 0 : shelf.Node.Children.Count));
    });
}
