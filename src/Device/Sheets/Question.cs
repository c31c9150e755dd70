namespace Device;

/// <summary>A page of text with a main button and perhaps a second one. All its texts are terms.</summary>
internal sealed class Question(string title, string text) : Sheet
{
    public string Yes { get; init; } = "Device.Close";

    public string? No { get; init; }

    public Action<bool>? Answered { get; init; }

    protected override Node Build()
    {
        var paragraph = Look.Paragraph(text);
        paragraph.Alignment = No == null ? Anchor.TopLeft : Anchor.Center;
        return Frame(title,
            new ScrollView(new FlexLayout(Axis.Vertical, align: Align.Stretch).With(paragraph).Node),
            Look.ButtonRow(
                No == null ? null : Look.QuietButton("Close", No, Cancel),
                Look.MainButton(No == null ? "Close" : "Confirm", Yes, () => Answer(true))));
    }

    protected override void Cancel() => Answer(false);

    private void Answer(bool yes) => Close(() => Answered?.Invoke(yes));
}
