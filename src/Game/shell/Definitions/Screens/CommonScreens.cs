namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>The overlays and dialogs that any feature may raise.</summary>
    private void AddCommonScreens()
    {
        Add<ControlBlock>(UIGlobalControlName.ControlBlock);
        Add<UIBlock>(UIGlobalControlName.UIBlock);
    }
}
