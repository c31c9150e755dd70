namespace Engine.UI;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>Something that the pointer operates. It has no look of its own: a skin follows <see cref="StateChanged"/>.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    private bool _hovered;
    private bool _held;

    /// <summary>Raised whenever the control should look different, also for a value that was set silently.</summary>
    public event Action? StateChanged;

    /// <summary>When false, the control still takes hits but does not react.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    public ControlState State { get; private set; }

    /// <summary>Whether the control reacts now: it is running and interactable, and no group has shut it off.</summary>
    public bool AcceptsInput => IsRunning && Interactable && Group.AllowsInput(Node);

    public virtual void OnPress(PointerEvent pointer)
    {
        _held = true;
        RefreshState();
    }

    public void OnRelease(PointerEvent pointer)
    {
        _held = false;
        RefreshState();
    }

    public void OnHover(bool inside)
    {
        _hovered = inside;
        RefreshState();
    }

    /// <summary>A control without a graphic of its own is still hit in all of its rectangle.</summary>
    protected override void OnCreated()
    {
        if (Node.Graphic is null)
        {
            Node.Add(new HitArea());
        }
    }

    protected override void OnEnabled() => OnHover(Pointer.Hovered == Node);

    protected override void OnDisabled()
    {
        _hovered = _held = false;
        RefreshState();
    }

    protected void Restyle() => EngineLog.Guard(StateChanged);

    private void RefreshState()
    {
        var state = !Interactable ? ControlState.Disabled
            : !_hovered || !AcceptsInput ? ControlState.Normal
            : _held ? ControlState.Pressed
            : ControlState.Hovered;
        if (state != State)
        {
            State = state;
            Restyle();
        }
    }
}
