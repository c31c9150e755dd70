/*
 * Shows the stars still missing, and either closes or starts a new game. The hint is written only
 * when RefreshHint runs, so code that changes the star count while the dialog is open has to call
 * it again. The test button does so after adding a star.
 */
namespace Game.Features;

/// <summary>Tells how many stars the chest still needs, and offers a new deal to win the next.</summary>
public sealed class StarChestWarningDialog : Component
{
    private Label m_textHint = null!;
    private Button m_buttonPlay = null!;
    private Button m_buttonClose = null!;
    private Button m_buttonTest = null!;

    public static void Show() => UIMgr.S.OpenUIDialog(UIDialogName.StarChestWarningDialog);

    protected override Node Build() => DialogFrame("StarChest.Title", close: out m_buttonClose,
        Showcase("props/star_chest_closed", 320).Aligned(Align.Center),
        m_textHint = Body(),
        m_buttonPlay = PrimaryButton("StarChest.Play", "play").Named("PlayForStar"),
        m_buttonTest = SecondaryButton("StarChest.TestStar").Compact().Named("TestStar")).Widths(800, 800);

    protected override void OnStarted()
    {
        RefreshHint();
        m_buttonPlay.Clicked += OnClickPlay;
        m_buttonClose.Clicked += OnClickClose;
        m_buttonTest.Node.Active = ZRJni.IsTestOn("");
        m_buttonTest.Clicked += () =>
        {
            // Goes through the same path as a real win, which adds a star only while the chest is
            // not full. With two stars missing, the hint goes to 1, then 0, and stays there.
            TaskStarChest.S.OnGameWin();
            RefreshHint();
        };
    }

    private static void OnClickPlay()
    {
        // Closes the home dialog as well as this one before the message starts the game, so
        // neither stays open over it.
        UIMgr.S.CloseUIDialog(UIDialogName.HomeDialog);
        UIMgr.S.CloseUIDialog(UIDialogName.StarChestWarningDialog);
        EventSystem.S.Send(GameMessage.StartNewGame, -1);
    }

    private static void OnClickClose()
    {
        SFXMgr.Basic(BasicSound.CloseDialog);
        UIMgr.S.CloseUIDialog(UIDialogName.StarChestWarningDialog);
    }

    private void RefreshHint() =>
        m_textHint.Bind("CollectStars", Stressed(TaskStarChest.S.needStars, Palette.GoldInk, TypeScale.Heading));
}
