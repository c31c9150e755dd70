/*
 * Shows three picture-and-text rows that pop up in turn, and closes on the OK button. Build keeps
 * the rows in m_goAni, in the order in which the column shows them, and OnStarted animates them
 * from that array.
 */
namespace Game.Features;

/// <summary>Explains the chest in three steps.</summary>
public sealed class StarChestDirectionDialog : Component
{
    private Button m_btnTap = null!;
    private Node[] m_goAni = null!;

    public static void Show()
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog(UIDialogName.StarChestDirectionDialog);
    }

    protected override Node Build()
    {
        m_goAni =
        [
            Step("props/star", "StarChest.StepWin"),
            Step("props/star_chest_closed", "StarChest.StepFill"),
            Step("props/star_chest_open", "StarChest.StepOpen"),
        ];
        return DialogFrame("StarChest.Title", Column(Space.S, m_goAni), m_btnTap = PrimaryButton("Alert.OK").Named("OK"));
    }

    protected override void OnStarted()
    {
        // The rows start after 0, 0.1 and 0.2 s, and each takes 0.2 s to grow, so the next begins
        // while the last is still growing.
        foreach (var (i, step) in m_goAni.Index())
            step.Scaled(0).TweenScale(1, 0.2f).Delayed(0.1f * i);

        m_btnTap.Clicked += () =>
        {
            SFXMgr.Basic(BasicSound.CloseDialog);
            UIMgr.S.CloseUIDialog(UIDialogName.StarChestDirectionDialog);
        };
    }

    private static Node Step(string picture, string term) =>
        Row(Space.L, Picture(picture, 140), Body(term).FlushLeft().Growing()).AsInset().Node;
}
