namespace Game.Framework;

/// <summary>
/// A toggle whose whole group loses its listeners once one of them is disabled, so that closing down changes nothing.
/// </summary>
public class UIFixedToggle(bool isOn = false, ToggleGroup? group = null) : Toggle(isOn, group)
{
    private static readonly List<Toggle> s_currentToggles = [];

    public static void AddToggle(Toggle toggle) => s_currentToggles.Add(toggle);

    public static void RemoveToggle(Toggle toggle)
    {
        foreach (var member in s_currentToggles.FindAll(other => other.ToggleGroup == toggle.ToggleGroup))
        {
            member.RemoveListeners();
            s_currentToggles.Remove(member);
        }
    }

    protected override void OnStarted() => AddToggle(this);

    protected override void OnDisabled()
    {
        RemoveToggle(this);
        base.OnDisabled();
    }
}

/// <summary>Shows one of two contents, as the toggle on its node is on or off.</summary>
public sealed class UIToggleExt(IElement uncheckedContent, IElement checkedContent) : Component
{
    public void OnValueChanged(bool b) => (checkedContent.Node.Active, uncheckedContent.Node.Active) = (b, !b);

    protected override void OnCreated()
    {
        if (Node.Get<Toggle>() is not { } toggle)
            return;

        toggle.StateChanged += () => OnValueChanged(toggle.IsOn);
        OnValueChanged(toggle.IsOn);
    }
}
