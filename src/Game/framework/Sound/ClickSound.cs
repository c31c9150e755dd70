namespace Game.UI_B;

/// <summary>Gives the button on its node the tap sound.</summary>
public sealed class ClickSound : Component
{
    private Button m_button => Node.Require<Button>();

    protected override void OnCreated() => m_button.Clicked += () => SFXMgr.Basic(BasicSound.Tap);
}
