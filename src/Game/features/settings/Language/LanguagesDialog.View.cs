/*
 * Frames the table of languages and its OK button, with the dialog itself serving as the table's
 * delegate and data source.
 */
namespace Game.Features;

public sealed partial class LanguagesDialog
{
    private UITableView _table = null!;
    private Button _confirm = null!;
    private Button _close = null!;

    protected override Node Build() => DialogFrame("Language", close: out _close,
        _table = new UITableView { Delegate = this, Datasource = this }.Named("Languages"),
        _confirm = PrimaryButton("Alert.OK").Named("OK")).Widths(840, 840);
}
