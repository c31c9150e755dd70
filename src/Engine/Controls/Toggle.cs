namespace Engine.UI;

/// <summary>A control that a click switches on or off.</summary>
public class Toggle : Control, IClickHandler
{
    private bool _isOn;

    public Toggle(bool isOn = false, ToggleGroup? group = null) => (_isOn, ToggleGroup) = (isOn, group);

    /// <summary>Raised with the new value, whether a click, code or the group changed it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? ToggleGroup
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    /// <summary>Sets the value without raising <see cref="Changed"/>, here or on the rest of the group.</summary>
    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    public void RemoveListeners() => Changed = null;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (AcceptsInput && !(_isOn && ToggleGroup is { Enabled: true }))
        {
            IsOn = !_isOn;
        }
    }

    protected override void OnDestroyed() => ToggleGroup = null;

    private void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
        {
            return;
        }

        _isOn = isOn;
        if (isOn && ToggleGroup is { Enabled: true } group)
        {
            group.Members.FindAll(other => other != this).ForEach(other => other.Set(false, notify));
        }

        Restyle();
        if (notify)
        {
            Changed?.Invoke(isOn);
        }
    }
}

/// <summary>
/// While it is enabled, switching one of its toggles on first switches the others off, and a click cannot switch one off.
/// It works without being added to a node.
/// </summary>
public sealed class ToggleGroup : Component
{
    internal List<Toggle> Members { get; } = [];
}
