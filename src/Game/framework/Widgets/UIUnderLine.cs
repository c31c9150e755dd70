namespace Game.Framework;

/// <summary>Underlines its node's label, as it reads at the start, with a row of underscores.</summary>
public sealed class UIUnderLine : Component
{
    private Label linkText => Node.Require<Label>();

    public void CreateLink(Label text)
    {
        var line = new Label("", text.FontSize, text.Font) { Alignment = text.Alignment };
        Underscore(text.Node.AddChild(line.Named("Underline")), text);
    }

    internal static void Underscore(Label line, Label text)
    {
        line.Stretched().Scaled(1).Colored(text.Color);
        line.Wrap = false;
        line.Text = "_";
        line.Text = new string('_', Math.Max(1, (int)MathF.Round(text.PreferredWidth / line.PreferredWidth)));
    }

    protected override void OnStarted() => CreateLink(linkText);
}

/// <summary>Turns its node's label into the underline of its parent's label.</summary>
public sealed class UIUnderLineStatic : Component
{
    private Label? targetText => Node.Parent?.Get<Label>();

    private Label? selfText => Node.Get<Label>();

    public void CreateLink(Label text)
    {
        if (selfText != null)
            UIUnderLine.Underscore(selfText, text);
    }

    protected override void OnStarted()
    {
        if (targetText != null)
            CreateLink(targetText);
    }
}
