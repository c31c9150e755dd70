namespace Game.Features;

/// <summary>The tester's way to the test dialog. It shows only under the switch "Test".</summary>
public sealed class ButtonTest : Component
{
    private readonly LabelButton m_button = StyledButton(ButtonStyle.Glass, null).Compact().Named("Test");

    private Label m_buttonText => m_button.Caption;

    protected override Node Build() => m_button.Node;

    protected override void OnCreated() => m_button.Clicked += () => UIMgr.S.OpenUIDialog(UIDialogName.TestDialog);

    protected override void OnStarted()
    {
        Node.Active = ZRJni.IsTestOn("Test");
        (m_buttonText.FontSize, m_buttonText.Text) = (TypeScale.Tiny, "Test\n" + VQSta.GetABVersion());
    }
}
