/*
 * The dialog is a scrolling grid of lessons with a tip below. Each lesson sets a title and a text
 * under a picture that CardFigures builds from card names, so an example is changed by editing
 * those strings. An arrow in a picture leads from the position before a move to the one after.
 */
using static Game.Features.CardFigures;

namespace Game.Features;

/// <summary>Teaches the game in six pictures.</summary>
public sealed class GameRuleDialog : Component
{
    private const float PictureHeight = 224;

    private Button _close = null!;

    /// <summary>
    /// Six lessons make three rows of two in portrait and two rows of three in landscape. Build
    /// also sets _close, which OnCreated needs.
    /// </summary>
    protected override Node Build() => DialogFrame("Rules.Title", close: out _close, Scrolling(Column(Space.M,
        Grid(2, Space.M,
            Lesson("Rules.Goal", "Rules.Goal.Text",
                Felt(Space.S, Spread("Ks", "Qs", "Js"), Icon("more", Space.L).OnDark(), Spread("3s", "2s", "As"))),
            Lesson("Rules.Build", "Rules.Build.Text", Felt(Space.M, Stack("7h"), Arrow(), Stack("9s", "8s", "7h"))),
            Lesson("Rules.Runs", "Rules.Runs.Text",
                Felt(2 * Space.L, Stack("6s", "5s", "4s").Judged(allowed: true), Stack("6s", "5h", "4s").Judged(allowed: false))),
            Lesson("Rules.Uncover", "Rules.Uncover.Text",
                Felt(Space.M, Stack("?", "?", "?", "5s"), Arrow(), Stack("?", "?", "Qh"))),
            Lesson("Rules.Empty", "Rules.Empty.Text", Felt(Space.M, Stack("Kh", "Qh"), Arrow(), EmptyColumn())),
            Lesson("Rules.Stock", "Rules.Stock.Text", Felt(Space.S, Spread("?", "?", "?"), Arrow(), Spread("4h", "Js", "9h"))))
            .ByOrientation((grid, portrait) => grid.Columns = portrait ? 2 : 3),
        Row(Space.M, Icon("hint").Colored(Palette.GoldInk), Caption("Rules.Tip").Colored(Palette.Ink).FlushLeft().Growing())
            .Padded(Space.M).On(Palette.GoldTint)))).Widths(1000, 1720);

    protected override void OnCreated() => _close.Clicked += () => UIDialogName.GameRuleDialog.Close();

    /// <summary>
    /// The fixed picture height keeps titles level across a row, however many cards a figure holds.
    /// </summary>
    private static FlexLayout Lesson(string title, string text, FlexLayout picture) =>
        Column(Space.S / 2, picture.Tall(PictureHeight), Body(title).Bold().OneLine(), Caption(text));
}
