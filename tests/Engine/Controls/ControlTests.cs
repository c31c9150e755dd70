/*
 * Drives buttons, toggles and sliders with simulated pointer input and checks their values, states
 * and events. Each test puts its controls on a canvas on the Stage, acts through the pilot and
 * compares what the handlers recorded.
 */
namespace Game.Tests;

public class ControlTests
{
    [Fact]
    public void A_button_shows_its_states_and_is_clicked_only_by_a_release_on_it() => Sandbox.Run(pilot =>
    {
        var (clicks, states) = (0, new List<ControlState>());
        var button = new Button(() => clicks++).Sized(200);
        button.StateChanged += () => states.Add(button.State);
        var canvas = Stage.Add(new Canvas().With(button));

        pilot.Tap(button);
        Assert.Equal([ControlState.Hovered, ControlState.Pressed, ControlState.Hovered, ControlState.Normal], states);

        // The press lands on the button, which spans 540 to 740, but the release at 900 does not,
        // so it is no click.
        pilot.Drag(640, 400, 900, 400);
        button.Interactable = false;
        pilot.Tap(640, 400);
        Assert.Equal(ControlState.Disabled, button.State);

        button.Interactable = true;
        // The button itself is enabled again; the disabled group on its canvas alone must block
        // this tap. Only the first tap has counted.
        canvas.Having(new Group { Interactable = false });
        pilot.Tap(640, 400);
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void A_group_keeps_one_toggle_on_and_silent_changes_only_restyle() => Sandbox.Run(pilot =>
    {
        var (group, heard, restyles) = (new ToggleGroup(), new List<string>(), 0);
        var (a, b) = (new Toggle(isOn: true, group).Sized(100), new Toggle(group: group).Sized(100));
        a.Changed += on => heard.Add($"a {on}");
        b.Changed += on => heard.Add($"b {on}");
        Stage.Add(new Canvas().With(new FlexLayout(Axis.Horizontal).With(a, b)));
        pilot.Step();

        pilot.Tap(b);
        // Tapping the toggle that is already on neither turns it off nor raises Changed, so two
        // entries are heard in all.
        pilot.Tap(b);
        Assert.Equal((false, true), (a.IsOn, b.IsOn));

        b.StateChanged += () => restyles++;
        // Turning one on silently still turns the other off and restyles it once, but adds nothing
        // to the heard list.
        a.SetSilently(true);
        Assert.Equal((true, false, 1), (a.IsOn, b.IsOn, restyles));
        Assert.Equal(["a False", "b True"], heard);
    });

    [Fact]
    public void A_slider_keeps_to_its_range_and_only_shows() => Sandbox.Run(pilot =>
    {
        var (fill, handle) = (new Box(Color.White), new Node());
        var slider = new Slider(fill, handle) { Max = 30, Value = 45 }.Sized(600, 60).With(fill, handle);
        Stage.Add(new Canvas().With(slider));
        pilot.Drag(640, 400, 540, 300);
        // The value 45 was cut to the maximum of 30, and the drag did not change it.
        Assert.Equal((30, 600), (slider.Value, fill.Node.Width));

        slider.Value = 7.5f;
        pilot.Step(1);
        // 7.5 of 30 is a quarter, so the fill is 150 of 600 wide. The handle is measured from the
        // middle: 150 - 300 = -150.
        Assert.Equal(150, fill.Node.Width, 0.01f);
        Assert.Equal(-150, handle.LocalPosition.X, 0.01f);
    });
}
