/*
 * Show hands the face to the dialog, Build makes an empty grid, and OnStarted gives the grid its
 * renderer before ResetGrid asks for the cells. Each turn of the screen runs ResetGrid again with
 * the other number of columns. A cell's index is also the card's number, both in the face's list
 * of owned cards and for drawing.
 */
namespace Game.Features;

/// <summary>All 52 cards of a face, with a padlock on those that are still to be bought.</summary>
public sealed class BagCardFaceDialog : Component
{
    private const int PortraitColumns = 6;

    /// <summary>A suit to a row.</summary>
    private const int LandscapeColumns = 13;

    private UGridListView m_uGridListView = null!;
    private Button m_buttonClose = null!;
    private Label _title = null!;
    private ThemeItemCardFace? m_themeItemCardFace;

    public static void Show(ThemeItemCardFace? face)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog<BagCardFaceDialog>(UIDialogName.BagCardFaceDialog, dialog => dialog.m_themeItemCardFace = face);
    }

    protected override Node Build()
    {
        m_uGridListView = new UGridListView(() => new BagCardFaceDialogCell().Node) { spacing = new Vector2(Space.S) };
        // In landscape 52 cards in 13 columns make 4 rows, so the height is four cards of 168 and
        // the three gaps between them. In portrait 6 columns need 9 rows.
        var frame = DialogFrame(null, close: out m_buttonClose,
            m_uGridListView.ByOrientation((grid, portrait) => grid.Tall(portrait ? 1260 : 4 * (168 + Space.S) - Space.S)))
            .Widths(WidthOf(PortraitColumns, 140) + Space.M, WidthOf(LandscapeColumns, 120));
        _title = frame.Title;
        return frame;

        // There is one gap fewer than columns, hence the single Space.S taken off, and Space.L is
        // added for each side.
        static float WidthOf(int columns, float card) => columns * (card + Space.S) - Space.S + 2 * Space.L;
    }

    protected override void OnStarted()
    {
        m_buttonClose.Clicked += () =>
        {
            SFXMgr.Basic(BasicSound.CloseDialog);
            UIMgr.S.CloseUIDialog(UIDialogName.BagCardFaceDialog);
        };
        if (m_themeItemCardFace is { } face)
        {
            _title.Bind($"Bag.Face.{face.cardGameTheme.id}");
            m_uGridListView.SetCellRenderer((cell, index) => cell.Require<BagCardFaceDialogCell>().RefreshData(face, index));
        }

        AdaptMgr.S.onOrientationChanged += ResetGrid;
        // The event tells only of later turns, so the first layout is asked for here.
        ResetGrid(Screen.IsPortrait);
    }

    protected override void OnDestroyed() => AdaptMgr.Existing?.onOrientationChanged -= ResetGrid;

    private void ResetGrid(bool isPortrait)
    {
        // Despite its name, the field is given the number of columns.
        m_uGridListView.m_MaxRow = isPortrait ? PortraitColumns : LandscapeColumns;
        m_uGridListView.ResetTemplate(ThemeItemCardFace.CardCount, 0, isInit: true);
    }
}

/// <summary>One card of a face, or the gap where it will be.</summary>
public sealed class BagCardFaceDialogCell : Component
{
    private readonly Node m_goLock = new Box(Palette.Inset, Space.S) { Border = new BoxBorder(Palette.Line, 2) }
        .With(Icon("lock").Colored(Palette.Line.Darker(0.2f))).Named("Lock").Stretched().Node;

    private CardGame.CardUI m_cardUI = null!;

    public void RefreshData(ThemeItemCardFace face, int index)
    {
        bool owned = face.unlockedDetails[index];
        m_goLock.Active = !owned;
        m_cardUI.Node.Active = owned;
        // A card that isn't owned is only hidden, and its picture is left as it was.
        if (owned)
            m_cardUI.Present(face.cardGameTheme, index);
    }

    /// <summary>
    /// The scale fits the card widths in the dialog's Build: 140 in portrait, and 140 * 6 / 7 = 120
    /// in landscape.
    /// </summary>
    protected override Node Build() => BagParts.CardPicture(out m_cardUI, Screen.IsPortrait ? 1 : 6f / 7).With(m_goLock);
}
