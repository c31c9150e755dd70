namespace Game.Features;

/// <summary>A caption above a few options, of which one is on.</summary>
public sealed class ChoiceRow : Component
{
    private readonly FlexLayout _root;
    private readonly Toggle[] _toggles;

    public ChoiceRow(string icon, string term, params string[] options)
        : this(icon, term, [.. options.Select(option => Caption(option).Bold().OneLine())])
    {
    }

    public ChoiceRow(string icon, string term, IElement[] options)
    {
        _root = Column(Space.S,
            Row(Space.M, Icon(icon).Colored(Palette.MainInk), Body(term).FlushLeft().OneLine().Growing()),
            Segmented(out _toggles, options)).Padded(new Insets(Space.M, Space.S)).Named(term);
        foreach (var (value, toggle) in _toggles.Index())
        {
            toggle.Changed += isOn =>
            {
                if (isOn)
                    Chosen?.Invoke(value);
            };
        }
    }

    /// <summary>The player has turned on the option with this index.</summary>
    public event Action<int>? Chosen;

    /// <summary>Turns an option on without raising <see cref="Chosen"/>.</summary>
    public void Show(int value) => _toggles.ElementAtOrDefault(value)?.SetSilently(true);

    /// <summary>Shows only the first so many options; with none the whole row hides.</summary>
    public void Offer(int count)
    {
        Node.Active = count > 0;
        foreach (var (value, toggle) in _toggles.Index())
            toggle.Node.Active = value < count;
    }

    protected override Node Build() => _root.Node;
}
