namespace Game.Framework;

/// <summary>Switches the buttons below it off and on when the app comes back, so that none keeps a pressed look.</summary>
public sealed class ButtonResetMgr : Component
{
    protected override void OnAppResume()
    {
        foreach (var button in Node.GetAllInChildren<Button>().Where(button => button.Node.IsLive))
        {
            button.Node.Active = false;
            button.Node.Active = true;
        }
    }
}
