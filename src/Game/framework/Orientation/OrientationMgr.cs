/*
 * Compares the screen's shape with the remembered one on each update, and raises its event when
 * the two differ.
 */
namespace Game.Framework;

/// <summary>A simpler notifier than <see cref="AdaptMgr"/>: one event, raised only when the screen turns.</summary>
public sealed class OrientationMgr : TMonoSingleton<OrientationMgr>
{
    public delegate void OrientationChangedCallback(bool isPortrait);

    public event OrientationChangedCallback? onOrientationChanged;

    public bool isPortrait { get; private set; } = true;

    protected override void OnCreated() => CheckOrientation(false);

    protected override void Update() => CheckOrientation(false);

    private void CheckOrientation(bool forceUpdate)
    {
        if (!forceUpdate && Screen.IsPortrait == isPortrait)
            return;

        // Stored before the event is raised, so that a handler reading the property finds the new
        // value.
        isPortrait = Screen.IsPortrait;
        onOrientationChanged?.Invoke(isPortrait);
    }
}
