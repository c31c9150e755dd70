namespace Game.Kit;

// The toggles of a choice form one group, and are named "Toggle1", "Toggle2" and so on. Each option is a label, an icon, or a
// row or column of them; whatever in it is drawn in ink takes the colour of its state.
public static partial class Ui
{
    /// <summary>A few options side by side in one track, of which one is on.</summary>
    public static FlexLayout Segmented(out Toggle[] toggles, params IElement[] options)
    {
        toggles = Options(options, (toggle, ground) =>
        {
            ground.Color = toggle.IsOn ? Palette.MainInk : ButtonStyle.Quiet.GroundIn(toggle.State);
            return toggle.IsOn ? Palette.Light : Palette.Ink;
        });
        return EvenRow(0, toggles).Padded(6).AtLeast(height: Sizes.Control).Named("Segmented")
            .Having(new Box(Palette.Paper, Sizes.Corner) { Border = new BoxBorder(Palette.Line, 2) });
    }

    /// <summary>A segmented choice between texts.</summary>
    public static FlexLayout Segmented(out Toggle[] toggles, params string[] terms) =>
        Segmented(out toggles, [.. terms.Select(term => Caption(term).Bold().OneLine())]);

    /// <summary>The pages of a dialog, of which the open one is underlined.</summary>
    public static FlexLayout Tabs(out Toggle[] toggles, params IElement[] options)
    {
        toggles = Options(options, (toggle, ground) =>
        {
            ground.Color = ButtonStyle.Quiet.GroundIn(toggle.State);
            return toggle.IsOn ? Palette.MainInk : Palette.QuietInk;
        });
        foreach (var toggle in toggles)
        {
            var underline = toggle.Node.AddChild(new Box(Palette.Main, Sizes.Round).Hidden());
            underline.Covering().Spanning(Anchor.BottomLeft, Anchor.BottomRight, new Insets(Space.S, -8, Space.S, 0));
            toggle.StateChanged += () => underline.Node.Active = toggle.IsOn;
        }

        return Column(0, EvenRow(0, toggles).AtLeast(height: Sizes.Control), Divider()).Named("Tabs");
    }

    /// <param name="paint">Paints a toggle's ground for its state, and gives the colour of its ink.</param>
    private static Toggle[] Options(IElement[] options, Func<Toggle, Box, Color> paint)
    {
        var group = new ToggleGroup();
        return [.. options.Select((option, index) =>
        {
            var ground = new Box(Color.Clear, Sizes.Corner - 6);
            var toggle = CenteredRow(0, option).Padded(Space.S).Named($"Toggle{index + 1}").Having(ground).Node.Add(new Toggle(group: group));
            var inked = option.Node.GetAllInChildren<Graphic>(includeInactive: true)
                .FindAll(graphic => graphic.Color == Palette.Ink || graphic.Color == Palette.QuietInk);
            toggle.StateChanged += Paint;
            Paint();
            return toggle;

            void Paint()
            {
                var ink = paint(toggle, ground);
                inked.ForEach(graphic => graphic.Color = ink);
            }
        })];
    }
}
