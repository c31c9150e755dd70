/*
 * Gives tests a scene with steady movement and several kinds of input, whose result can be read as
 * one line of text. Build lays it out and OnStarted sets the pictures moving until the Rest button
 * stops them. LateUpdate then notices that the renderer has stopped drawing and reports State.
 * Nothing is printed unless Narrate has been called.
 */
namespace Game.Tests;

/// <summary>A dialog with a list, a text field and a button, over 104 moving pictures, with a chip to drag.</summary>
internal sealed class FixtureScene : Component
{
    private const int StillFrames = 10;

    private static readonly Color Ink = Color.Hex(0x1D2330);

    private readonly List<Image> _pictures = [];
    private readonly TextField _field = new(new Label("", 44) { Color = Ink }, padding: 12);
    private readonly ScrollView _list = new(new FlexLayout(Axis.Vertical).With(Enumerable.Range(1, 40).Select(Row)));
    private readonly Chip _chip = new();
    private bool _narrating;
    private int _clicks;
    /// <summary>
    /// The renderer's count when it last changed, and the clock frame in which that was noticed.
    /// </summary>
    private (int Drawn, int Frame) _lastDrawing;

    /// <summary>Everything that input can change.</summary>
    public string State =>
        $"{Screen.Width}x{Screen.Height} clicks={_clicks} text={_field.Text} "
        + $"list={_list.Offset:0} chip={_chip.Node.AnchoredPosition:0}";

    public static FixtureScene Show() => Stage.Add(new FixtureScene());

    /// <summary>Tells standard output of the life cycle, and of the state whenever frames have stopped being drawn.</summary>
    public void Narrate() => _narrating = true;

    protected override Node Build()
    {
        _pictures.AddRange(Enumerable.Range(0, 104).Select(_ => new Image(Art.Get("app/icon"))));
        return new Node().Having(new Canvas()).With(
            new Box(Color.Hex(0x1F7A55)).Stretched().With(_pictures),
            new Box(Color.Hex(0xFFFDF7), 24).Sized(700, 800).With(
                _list.Named("List").Stretched(new Insets(40, 40, 40, 300)),
                new Box(Color.Hex(0xF3EDDF), 12).Having(_field).Named("Field").Sized(620, 100).At(Anchor.Bottom, y: 170),
                new Box(Color.Hex(0x1E8E5A), 24).Having(new Button(Rest)).Named("Rest").Sized(300, 100).At(Anchor.Bottom, y: 40)
                    .With(new Label("Rest 休む", 44).Stretched())),
            new Box(Color.Hex(0xF2B632), 60).Having(_chip).Named("Chip").Sized(120).At(Anchor.TopLeft, 60, -60));
    }

    protected override void OnStarted()
    {
        for (var i = 0; i < _pictures.Count; i++)
        {
            // Durations run from 1 to 2.03 seconds, so the pictures drift out of step. The endless
            // yoyo keeps frames being drawn.
            _pictures[i].Node.TweenAnchoredMove(Home(i), 1 + i / 100f).Looped(yoyo: true);
        }
    }

    protected override void LateUpdate()
    {
        // A changed count restarts the wait. With the last change at frame 200, "still" is said at
        // frame 210; the equality keeps it from being repeated at 211.
        if (Renderer.FramesDrawn != _lastDrawing.Drawn)
        {
            _lastDrawing = (Renderer.FramesDrawn, Clock.FrameCount);
            if (Renderer.FramesDrawn == StillFrames)
            {
                Say("moving");
            }
        }
        else if (Clock.FrameCount == _lastDrawing.Frame + StillFrames)
        {
            Say($"still {State}");
        }
    }

    protected override void OnAppPause() => Say("pause");

    /// <summary>
    /// The state is stored even when the scene does not narrate, so it can be read after the
    /// process has gone.
    /// </summary>
    protected override void OnAppQuit()
    {
        Say("quit");
        Prefs.SetString("last words", State);
    }

    private static Label Row(int number) => new Label($"Row {number}", 44) { Color = Ink }.Tall(80);

    /// <summary>
    /// Lays the pictures out in 13 columns and 8 rows around the centre. Integer division gives the
    /// row: index 0 lands at (-840, -455) and index 103 at (840, 455).
    /// </summary>
    private static Vector2 Home(int index) => new((index % 13 - 6) * 140, (index / 13 - 3.5f) * 130);

    private void Rest()
    {
        _clicks++;
        for (var i = 0; i < _pictures.Count; i++)
        {
            // The tween must go first, or it would move the picture away from its place again.
            // With no tween left, drawing can come to rest.
            _pictures[i].Node.KillTweens();
            _pictures[i].Node.AnchoredPosition = Home(i);
        }
    }

    private void Say(string line)
    {
        if (_narrating)
        {
            Console.WriteLine(line);
        }
    }

    private sealed class Chip : Component, IDragHandler
    {
        public void OnDragBegin(PointerEvent pointer)
        {
        }

        /// <summary>
        /// Puts the chip's own position under the pointer, without keeping the offset at which it
        /// was gripped. Without a canvas above it, the chip goes to the zero position.
        /// </summary>
        public void OnDrag(PointerEvent pointer) =>
            Node.Position = Node.GetInParents<Canvas>()?.ScreenToWorld(pointer.Position) ?? default;

        public void OnDragEnd(PointerEvent pointer)
        {
        }
    }
}
