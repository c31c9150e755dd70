namespace Game.Framework;

/// <summary>The least dialog, outside the UI manager: it puts itself on a canvas, and tells which button dismissed it.</summary>
public class UIDialog : Component
{
    public OnDialogDismiss? delegateDismiss;

    private static int sPops;

    private bool _counted;

    public delegate void OnDialogDismiss(UIDialog dialog, string button);

    /// <summary>How many such dialogs are up.</summary>
    public static int GetPops() => sPops;

    public void Show(Node? canvas = null) => (canvas ?? Utils.MainCanvas)?.AddChild(this);

    public void Dismiss(string button)
    {
        delegateDismiss?.Invoke(this, button);
        Node.Destroy();
    }

    protected override void OnStarted()
    {
        _counted = true;
        sPops++;
    }

    protected override void OnDestroyed()
    {
        if (_counted)
            sPops--;
    }
}
