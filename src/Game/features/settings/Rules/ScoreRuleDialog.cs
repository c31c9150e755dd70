/*
 * The dialog lists points for uncovering a card and for completing a run, then sample time
 * bonuses. Points and Bonus ask the score rule for their numbers while the dialog is built, so
 * changed scores appear here without edits to the text.
 */
using Game.CardGame.Spider;
using static Game.Features.CardFigures;
using Event = Game.CardGame.Spider.ScoreRule.OperationType;

namespace Game.Features;

/// <summary>What scores. Its figures come from the rule that the round plays by.</summary>
public sealed class ScoreRuleDialog : Component
{
    /// <summary>
    /// Each entry becomes one bonus tile, in this order, and the tiles share the row's width.
    /// </summary>
    private static readonly int[] SampleMinutes = [3, 5, 10, 20];

    private Button _close = null!;

    private static ScoreRule Rule => ScoreRule.StandardSingleSuit;

    protected override Node Build() => DialogFrame("Score.Title", close: out _close, Scrolling(Column(Space.M,
        Points("Score.Uncover", Event.TableauUncover, Felt(0, Spread("?", "?", "7h"))),
        Points("Score.Run", Event.TableauToFoundation, Felt(0, Spread("Ks", "Qs", "Js"))),
        Column(Space.S,
            CenteredRow(Space.S, Icon("timer").Colored(Palette.MainInk), Body("Score.Bonus").Bold()),
            Caption("Score.Bonus.Text"),
            EvenRow(Space.S, SampleMinutes.Select(Bonus))).AsInset(),
        Caption("Score.Free")))).Widths(landscape: 1160);

    protected override void OnCreated() => _close.Clicked += () => UIDialogName.ScoreRuleDialog.Close();

    /// <summary>
    /// The plus sign is fixed text, so this row suits only operations that add points.
    /// </summary>
    private static FlexLayout Points(string term, Event scored, FlexLayout picture) => Row(Space.M,
        picture.Sized(200, 148),
        Body(term).FlushLeft().Growing(),
        Figure($"+{Rule.GetOperationScore(scored)}", TypeScale.Title).Colored(Palette.MainInk))
        .Padded(new Insets(0, 0, Space.L, 0)).On(Palette.Inset);

    /// <summary>
    /// The label takes minutes but the rule takes seconds: 3 minutes asks for the bonus at 180.
    /// </summary>
    private static FlexLayout Bonus(int minutes) => Column(0,
        Caption("Score.Minutes", minutes).OneLine(),
        Figure($"+{Rule.GetTimeBonus(minutes * 60)}", TypeScale.Body).Colored(Palette.MainInk))
        .Padded(Space.S).Wide(1).On(Palette.Paper);
}
