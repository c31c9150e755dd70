namespace Game;

// Input takes the same way as the mouse's and the keyboard's, and steps the few frames that it needs.
public sealed partial class Pilot
{
    private const int DragFrames = 12;

    public void Tap(float x, float y)
    {
        Press(x, y);
        Release();
    }

    /// <summary>Clicks a point at which the click really reaches the element.</summary>
    /// <exception cref="InvalidOperationException">It is hidden or covered.</exception>
    public void Tap(IElement element)
    {
        var point = PointOn(element);
        Tap(point.X, point.Y);
    }

    /// <summary>Clicks a reachable node with this name or this end of a path ("RateDialog/Close").</summary>
    public void Tap(string name) => Tap(Reachable(name));

    /// <summary>Puts the button down and leaves it there.</summary>
    public void Press(float x, float y)
    {
        Pointer.MoveTo(x, y);
        Pointer.Press();
        Step(2);
    }

    public void Release()
    {
        Pointer.Release();
        Pointer.Leave();
        Step(2);
    }

    public void Drag(float x1, float y1, float x2, float y2)
    {
        Press(x1, y1);
        for (var frame = 1f; frame <= DragFrames; frame++)
        {
            Pointer.MoveTo(float.Lerp(x1, x2, frame / DragFrames), float.Lerp(y1, y2, frame / DragFrames));
            Step();
        }
        Release();
    }

    /// <summary>Takes one element where it can be reached, and lets go over the middle of the other.</summary>
    public void Drag(IElement from, IElement to)
    {
        var (start, end) = (PointOn(from), Sight.RectOf(to.Node).Center);
        Drag(start.X, start.Y, end.X, end.Y);
    }

    /// <summary>Positive steps turn the wheel away from the player, which scrolls towards the start.</summary>
    public void Wheel(float x, float y, float steps)
    {
        Pointer.MoveTo(x, y);
        Pointer.Wheel(steps);
        Pointer.Leave();
        Step(2);
    }

    public void Key(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Keyboard.Press(key, modifiers);
        Step(2);
    }

    public void Type(string text)
    {
        Keyboard.Type(text);
        Step(2);
    }

    /// <summary>The last visible node with this name or this end of a path, or null.</summary>
    public Node? Find(string name) => Sight.Named(name).LastOrDefault();

    /// <summary>Whether a click can reach a node with this name or this end of a path.</summary>
    public bool CanTap(string name) => Sight.Named(name).Any(node => Sight.TapPoint(node) is not null);

    private Node Reachable(string name) =>
        Sight.Named(name).LastOrDefault(node => Sight.TapPoint(node) is not null) ?? Find(name)
        ?? throw new InvalidOperationException($"No node named '{name}' is visible. Open: {string.Join(", ", Screens)}.");

    private static Vector2 PointOn(IElement element) =>
        Sight.TapPoint(element.Node) ?? throw new InvalidOperationException(
            $"No click reaches '{element.Node.Path}'; its middle hits '{Sight.HitAt(Sight.RectOf(element.Node).Center)}'.");
}
