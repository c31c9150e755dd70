/*
 * Lays out the dialog and keeps the controls that the rest of the class wires up in OnStarted. The
 * tab rows fix the page numbers: today's comes first as 0 and the history second as 1, which has
 * to match HistoryPage.
 */
namespace Game.Features;

public sealed partial class StatisticsDialog
{
    private Button _close = null!;
    private Button _reset = null!;
    private Toggle[] m_topToggles = null!;
    private Label _day = null!;
    private UITableView _table = null!;

    protected override Node Build() => DialogFrame("Statistics.Title", close: out _close,
        Tabs(out m_topToggles,
            Row(Space.S, Picture("settings/leaf", 52).Colored(Palette.Ink).With(_day = Figure("", TypeScale.Tiny).At(Anchor.Center, y: -6)),
                Body("Statistics.Today").Bold().OneLine()),
            Row(Space.S, Icon("trophy"), Body("Statistics.History").Bold().OneLine())),
        _table = new UITableView { Delegate = this, Datasource = this }.Named("Results"),
        _reset = StyledButton(ButtonStyle.Quiet, "Statistics.Reset", "restart").Compact().Named("Reset"));
}
