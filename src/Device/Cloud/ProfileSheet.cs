namespace Device;

/// <summary>Asks for the name of a backup profile; answers null when the player cancels.</summary>
internal sealed class ProfileSheet(string lastName, Action<string?> answered) : Sheet
{
    private const int MaxLength = 24;

    private readonly Label _text = new("", Look.Large, Font.Bold) { Color = Look.Ink, Wrap = false, Alignment = Anchor.Left };
    private TextField? _field;
    private Button? _confirm;

    private string Name => _field?.Text.Trim() ?? "";

    protected override Node Build() =>
        Frame("Device.Login.Title",
            Look.Paragraph("Device.Login.Text"),
            _field = FIELD,
            Look.ButtonRow(
                Look.QuietButton("Close", "Device.Cancel", Cancel),
                _confirm = Look.MainButton("Confirm", "Device.Login.Confirm", Confirm)));

    protected override void Cancel() => Close(() => answered(null));

    private void Confirm()
    {
        if (Name is { Length: > 0 } name)
        {
            Close(() => answered(name));
        }
    }
}
