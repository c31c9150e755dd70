namespace Engine;

/// <summary>The pointer at one moment. Points are screen pixels from the bottom left, y up.</summary>
/// <param name="Position">Where the pointer is.</param>
/// <param name="PressPosition">Where the button went down.</param>
/// <param name="Delta">How far it has moved since the last drag event, or since the press.</param>
/// <param name="IsDragging">Whether this press has become a drag.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, bool IsDragging);

// An event goes to the nearest node, from the topmost hit upwards, that has a running component with its interface.

public interface IPressHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>Follows every press, wherever the pointer is by then.</summary>
    void OnRelease(PointerEvent pointer);
}

public interface IClickHandler
{
    /// <summary>Pressed and released on this node. A drag prevents it only when another node takes the drag.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDragBegin(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

public interface IHoverHandler
{
    void OnHover(bool inside);
}

public interface IWheelHandler
{
    /// <summary>Positive steps scroll towards the start.</summary>
    void OnWheel(float steps);
}
