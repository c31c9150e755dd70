/*
 * Shows a sheet with one text field and hands the trimmed name, or null on cancelling, to the
 * callback it was given. ProfileLogin opens it with the last name and stores what comes back.
 */
namespace Device;

/// <summary>Asks for the name of a backup profile; answers null when the player cancels.</summary>
internal sealed class ProfileSheet(string lastName, Action<string?> answered) : Sheet
{
    private readonly TextField _field = new(
        new Label("", Look.Large, Font.Bold) { Color = Look.Ink },
        new Label("", Look.Large) { Color = Look.QuietInk }.Bind("Device.Login.Name"),
        padding: new Insets(36, 12))
    { Limit = 24 };

    /// <summary>
    /// Set while the sheet is built, so Build must run before OnStarted uses it.
    /// </summary>
    private Button _confirm = null!;

    private string Name => _field.Text.Trim();

    protected override Node Build() =>
        Frame("Device.Login.Title",
            Look.Paragraph("Device.Login.Text"),
            new Box(Color.White, Look.Corner) { Border = new(Look.Main, 4) }
                .Named("ProfileName").Having(_field).Tall(Look.ControlHeight),
            Look.Note("Device.Login.Note"),
            Look.ButtonRow(
                Look.QuietButton("Close", "Device.Cancel", Cancel),
                _confirm = Look.MainButton("Confirm", "Device.Login.Confirm", Confirm)));

    protected override void OnStarted()
    {
        _field.Text = lastName;
        // Set by hand because the handler for changes is attached only on the next line, after the
        // last name was filled in.
        _confirm.Interactable = Name.Length > 0;
        _field.Changed += _ => _confirm.Interactable = Name.Length > 0;
        _field.Submitted += _ => Confirm();
        _field.Focus();
    }

    protected override void Cancel() => Close(() => answered(null));

    private void Confirm()
    {
        // Submitting from the field does not go through the button, so the name is checked again;
        // one of only spaces trims to nothing and leaves the sheet open.
        if (Name is { Length: > 0 } name)
        {
            Close(() => answered(name));
        }
    }
}
