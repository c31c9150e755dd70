/*
 * Checks which control receives presses, clicks, drags and hovers, and in what order. Listeners
 * and button actions append words to _heard, and Take returns them joined and empties the list, so
 * each comparison covers only what happened since the last one. The tests build a canvas on the
 * Stage, move the pointer through the pilot or Pointer, and compare the words. The point (640,
 * 400) lies over the controls, which are centred unless stretched or moved.
 */
namespace Game.Tests;

public class PointerTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void Only_the_topmost_hit_counts_even_when_it_is_transparent() => Sandbox.Run(pilot =>
    {
        var cover = new Image { Color = Color.Clear }.Stretched();
        // Added after the card, so it lies on top; its clear colour does not let hits through.
        ShowCard().Parent?.AddChild(cover);

        pilot.Tap(640, 400);
        Assert.Empty(_heard);
        Assert.False(pilot.CanTap("Card"));

        cover.TakesHits = false;
        pilot.Tap("Card");
        Assert.Equal("press, release, click", _heard.Take());
    });

    [Fact]
    public void A_mask_cuts_hits_and_a_release_elsewhere_is_no_click() => Sandbox.Run(pilot =>
    {
        var button = new Button(() => _heard.Add("click")).Sized(600);
        Stage.Add(new Canvas().With(new Mask().Sized(200).With(button)));

        // At 780 the pointer is over the button, 600 wide, but outside the mask, 200 wide. The tap
        // therefore misses, and the drag that ends there presses the button without clicking it.
        // Ending at 660 stays inside the mask and clicks.
        pilot.Tap(780, 400);
        pilot.Drag(640, 400, 780, 400);
        Assert.Empty(_heard);
        pilot.Drag(640, 400, 660, 400);
        Assert.Equal("click", _heard.Take());
    });

    [Fact]
    public void The_click_arrives_before_the_end_of_the_drag_also_while_game_time_stands_still() => Sandbox.Run(pilot =>
    {
        ShowCard();
        Clock.Scale = 0;
        pilot.Drag(640, 400, 680, 400);
        Assert.Equal("press, begin, release, click, end", _heard.Take());
    });

    /// <summary>
    /// The card gets the release and the end of the drag because it took the press. Nobody gets a
    /// click: the card is not under the release, and the blocker was never pressed.
    /// </summary>
    [Fact]
    public void A_press_keeps_its_receiver_when_a_blocker_appears() => Sandbox.Run(pilot =>
    {
        var card = ShowCard();
        pilot.Press(640, 400);
        card.Parent?.AddChild(new Button(() => _heard.Add("blocker")).Stretched());
        Pointer.MoveTo(900, 400);
        pilot.Release();
        Assert.Equal("press, begin, release, end", _heard.Take());
    });

    [Fact]
    public void Losing_the_focus_ends_a_drag_once_and_without_a_click() => Sandbox.Run(pilot =>
    {
        ShowCard();
        pilot.Press(640, 400);
        Pointer.MoveTo(660, 400);
        Stage.SetFocused(false);
        Assert.Equal("press, begin, release, end", _heard.Take());

        // The drag ended with the focus, so coming back over the card and releasing must add
        // nothing.
        Pointer.MoveTo(640, 400);
        pilot.Release();
        Assert.Empty(_heard);
    });

    [Fact]
    public void The_second_half_of_a_double_click_on_a_control_that_went_away_reaches_nothing_below_it() => Sandbox.Run(pilot =>
    {
        // The action needs a node that exists only after its button is made, so it reads this
        // variable when clicked.
        Node? closing = null;
        var above = new Button(() =>
        {
            _heard.Add("above");
            closing?.Destroy();
        }).Sized(300);
        closing = above.Node;
        var canvas = new Canvas().With(new Button(() => _heard.Add("below")).Sized(300), above);
        Stage.Add(canvas);

        pilot.Tap(640, 400);
        pilot.Tap(640, 400);
        Assert.Equal("above", _heard.Take());

        // After half a second a tap no longer counts as the second half of the double click, so it
        // reaches the button below.
        pilot.Wait(0.5);
        pilot.Tap(640, 400);
        Assert.Equal("below", _heard.Take());

        // A control that stays takes both halves.
        canvas.Node.AddChild(new Button(() => _heard.Add("stays")).Sized(300).Node);
        pilot.Tap(640, 400);
        pilot.Tap(640, 400);
        Assert.Equal("stays, stays", _heard.Take());
    });

    [Fact]
    public void A_still_pointer_hovers_what_moves_comes_or_goes_under_it_and_a_fade_above_keeps_the_hover() => Sandbox.Run(pilot =>
    {
        var control = new HitArea().Having(new HoverListener(_heard)).Sized(300);
        var fading = new Box(Color.White) { TakesHits = false }.Sized(100);
        var cover = new Image { Color = Color.Clear }.Stretched().Hidden();
        var holder = new Node("Holder").Sized(300);
        Stage.Add(new Canvas().With(holder.With(control), fading, cover));
        Pointer.MoveTo(640, 400);
        Assert.Equal("hover", _heard.Take());

        for (var step = 1; step <= 5; step++)
        {
            fading.Alpha = 1 - step / 10f;
            pilot.Step();
        }

        // The pointer has not moved, and the fading box takes no hits, so its five changes of
        // alpha must cause neither a leave nor a second hover.
        Assert.Empty(_heard);
        (string Heard, Action Change)[] changes =
        [
            ("leave", () => control.Node.AnchoredPosition = new Vector2(1000, 0)),
            ("hover", () => control.Node.AnchoredPosition = Vector2.Zero),

            // A node that holds a control, and takes no hits of its own, moves it.
            ("leave", () => holder.AnchoredPosition = new Vector2(0, 1000)),
            ("hover", () => holder.AnchoredPosition = Vector2.Zero),
            ("leave", () => cover.Node.Active = true),
            ("hover", () => cover.TakesHits = false),
            ("leave", () => control.TakesHits = false),
        ];
        // The order matters, since each change starts from the state the previous one left. The
        // cover, for example, must be shown and cause a leave before giving up its hits can bring
        // the hover back.
        foreach (var (heard, change) in changes)
        {
            change();
            pilot.Step();
            Assert.Equal(heard, _heard.Take());
        }
    });

    /// <summary>
    /// Returns the node rather than the component, so that tests can put siblings above the card
    /// through its Parent. The name is what the pilot finds it by.
    /// </summary>
    private Node ShowCard()
    {
        var card = new HitArea().Having(new Listener(_heard)).Named("Card").Sized(300);
        Stage.Add(new Canvas().With(card));
        return card.Node;
    }

    private sealed class Listener(List<string> heard) : Component, IPressHandler, IClickHandler, IDragHandler
    {
        public void OnPress(PointerEvent pointer) => heard.Add("press");

        public void OnRelease(PointerEvent pointer) => heard.Add("release");

        public void OnClick(PointerEvent pointer) => heard.Add("click");

        public void OnDragBegin(PointerEvent pointer) => heard.Add("begin");

        /// <summary>
        /// Adds no word, so the expected text does not depend on how many moves a drag is made of.
        /// </summary>
        public void OnDrag(PointerEvent pointer)
        {
        }

        public void OnDragEnd(PointerEvent pointer) => heard.Add("end");
    }

    private sealed class HoverListener(List<string> heard) : Component, IHoverHandler
    {
        public void OnHover(bool inside) => heard.Add(inside ? "hover" : "leave");
    }
}
