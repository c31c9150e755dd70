/*
 * Fills a scrolling column when it is created, one row for each pair of games, and lets the cells
 * grow in one after another.
 */
namespace Game.Features;

/// <summary>Lists the other games, two in a row.</summary>
public sealed class MoreGamePage : Component
{
    private readonly FlexLayout _rows = Column(Space.M);
    private Button m_buttonClose = null!;

    public static void Show() => UIMgr.S.OpenUIDialog(UIDialogName.MoreGameDialog);

    protected override Node Build() => DialogFrame("MoreGames.Title", close: out m_buttonClose, Scrolling(_rows));

    protected override void OnCreated()
    {
        m_buttonClose.Clicked += () => UIMgr.S.CloseUIDialog(UIDialogName.MoreGameDialog);
        // Indexed before chunking, so that i counts through the whole list: the first cell waits
        // 0.2 seconds and the fourth, in the second row, 0.8. With an odd count the last game gets
        // a row alone.
        foreach (var pair in VQCB.GetMoreGames().Index().Chunk(2))
        {
            var row = _rows.Node.AddChild(Row(Space.M));
            foreach (var (i, item) in pair)
            {
                var cell = row.Node.AddChild(UIMgr.S.CreateComponent<MoreGameCell>(UIComponentName.MoreGameCell));
                cell.InitData(item, bShowButtonFree: true);
                cell.Scaled(0).Node.TweenScale(1, 0.5f).Eased(Ease.OutBack).Delayed((i + 1) * 0.2f);
            }
        }

        // The last row can be scrolled clear of the banner.
        _rows.Padded(new Insets(0, 0, 0, ZRJni.GetAdHeight()));
    }
}
