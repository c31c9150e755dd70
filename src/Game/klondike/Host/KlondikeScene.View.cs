/*
 * Builds the node tree of the Klondike screen: the table, the status bar, the command bar and the
 * prompts over the table's foot. Build calls one method for each, and these fill the label, button
 * and notice fields as they go. The scene's other methods then attach the click handlers and write
 * figures and visibility through those fields, so Build has to run before them.
 */
using Game.CardGame.Spider;

namespace Game.CardGame.Solitaire;

// The bars of the Spider game's screen: the figures at the top (left in landscape), the commands at the bottom (right).
public sealed partial class KlondikeScene
{
    private readonly Node m_uiCanvas = new Node("Canvas").Having(new Canvas());
    /// <summary>
    /// Declared null! because they get their values in StatusBar, ControlBar and Prompts, not in
    /// the constructor.
    /// </summary>
    private Label m_textScore = null!, m_textMoves = null!, m_textTime = null!;
    private LabelButton m_buttonNewDeal = null!, m_buttonShuffle = null!, m_buttonMagic = null!;
    private LabelButton m_buttonHint = null!, m_buttonUndo = null!, m_buttonAutoComplete = null!;
    private FlexLayout m_wonNotice = null!, m_stuckNotice = null!;

    protected override Node Build() => m_uiCanvas.With(m_tableUI, StatusBar(), ControlBar(), Prompts());

    /// <summary>
    /// OnDark picks the light colour from the one the label has: the caption's QuietInk becomes
    /// QuietLight, the figure's Ink becomes Light. The value grows along the bar in portrait only.
    /// </summary>
    private static FlexLayout Value(string term, Label figure) =>
        new FlexLayout(Axis.Vertical, gap: -6, justify: Align.Center).With(Caption(term).OnDark().OneLine(), figure.OnDark())
            .ByOrientation((value, portrait) => value.Growing(portrait ? 1 : 0).Wide(portrait ? 1 : 0));

    private static LabelButton Command(string icon, string term, string name) =>
        BarButton(icon, term).Named(name).AtLeast(height: 128).ByOrientation((button, portrait) => button.Growing(portrait ? 1 : 0));

    private Node StatusBar()
    {
        // The zeros stand until Refresh and Update write the round's own figures.
        IElement[] values =
        [
            Value("Status.Score", m_textScore = Figure("0").Named("Score")),
            Value("Status.Time", m_textTime = Figure("00:00").Named("Time")),
            Value("Status.Moves", m_textMoves = Figure("0").Named("Moves")),
        ];
        var bar = EvenRow(0).AsBar().Across(Anchor.Top, TableRoom.StatusBarHeight);
        var panel = Column(Space.M).Padded(new Insets(4, Space.M)).AsBar()
            .Wide(PagePlaces.PanelWidth).At(Anchor.TopLeft, PagePlaces.Margin, -PagePlaces.Margin);
        // Both orientations list the same three values, so there is a single set of labels to
        // update however the screen is turned.
        return new Node("StatusBar").Stretched().With(PagePlaces.Container("Portrait", bar), PagePlaces.Container("Landscape", panel))
            .Having(new AdaptUI(portrait: [new(bar, values)], landscape: [new(panel, values)]));
    }

    private Node ControlBar()
    {
        // Refresh disables the last four when no round can be played; NewDeal is left out there,
        // so a new deal can still be started after a win.
        IElement[] commands =
        [
            m_buttonNewDeal = Command("play", "Klondike.NewDeal", "NewDeal"),
            m_buttonShuffle = Command("shuffle", "Klondike.Shuffle", "Shuffle"),
            m_buttonMagic = Command("magic", "Bar.Magic", "Magic"),
            m_buttonHint = Command("hint", "Bar.Hint", "Hint"),
            m_buttonUndo = Command("undo", "Bar.Undo", "Undo"),
        ];
        var bar = EvenRow(0).Padded(6).AsBar().Across(Anchor.Bottom, TableRoom.ControlBarHeight);
        // Both offsets are negative because they lead inwards from the top right corner, left and
        // down; the status panel at the top left needs a positive x.
        var panel = Column(0).Padded(6).AsBar().Wide(PagePlaces.PanelWidth).At(Anchor.TopRight, -PagePlaces.Margin, -PagePlaces.Margin);
        return new Node("ControlBar").Stretched().With(PagePlaces.Container("Portrait", bar), PagePlaces.Container("Landscape", panel))
            .Having(new AdaptUI(portrait: [new(bar, commands)], landscape: [new(panel, commands)]));
    }

    /// <summary>Over the foot of the table: the offer to finish, and the notices of a win and of a dead end.</summary>
    private FlexLayout Prompts() => CenteredColumn(Space.S,
            m_wonNotice = Notice("trophy", "Klondike.Won").Named("Won"),
            m_stuckNotice = Notice("warning", "Klondike.Stuck").Named("Stuck"),
            m_buttonAutoComplete = StyledButton(ButtonStyle.Gold, "Bar.AutoWin", "fast_forward").Named("AutoWin").Hidden())
        .ByOrientation((prompts, portrait) =>
            prompts.At(Anchor.Bottom, y: Space.L + (portrait ? TableRoom.ControlBarHeight : 0)));

    /// <summary>
    /// Starts hidden; Refresh alone shows it, by the state of the round. Bold and OnDark turn the
    /// body text's Ink into bold Light, to be read on the dark scrim.
    /// </summary>
    private static FlexLayout Notice(string icon, string term) =>
        CenteredRow(Space.S, Icon(icon).Colored(Palette.Gold), Body(term).Bold().OnDark())
            .Padded(new Insets(Space.L, Space.S)).On(Palette.DeepScrim, Sizes.Round).Untouchable().Hidden();
}
