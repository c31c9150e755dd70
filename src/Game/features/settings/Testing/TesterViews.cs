using System.Globalization;

namespace Game.Features;

/// <summary>The plain controls of the test and debug tools. No player sees their texts, so they are not translated.</summary>
internal static class TesterViews
{
    public static LabelButton Tool(string caption, Action? clicked = null)
    {
        var button = SecondaryButton(null).Compact().Named(caption);
        button.Caption.FontSize = TypeScale.Caption;
        button.Caption.Text = caption;
        button.Clicked += clicked;
        return button;
    }

    public static Label Note(string text = "") => Figure(text, TypeScale.Caption);

    /// <summary>A sheet of paper in the middle of its parent.</summary>
    public static FlexLayout Sheet(params IEnumerable<IElement?> content) =>
        Column(Space.S, content).Padded(Space.M).AsPaper().Wide(Frame.UsualWidth).At(Anchor.Center);

    public static int? WholeNumber(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;
}
