/*
 * Offers testing tools, some of which take their number from one shared text field. OnStarted
 * shows each tool only when its own switch is on, and has the dialog close after the tool's
 * action. Entry parses the field afresh at each read and is null for anything but a whole number,
 * so the handlers check it by pattern before they touch the player's data.
 */
using static Game.Features.TesterViews;

namespace Game.Features;

/// <summary>Changes the player's data directly. Each of its buttons has a test switch of its own.</summary>
public sealed class TestDialog : Component
{
    private readonly Label m_textDeviceId = Note();
    private readonly TextField m_textExp = Input();
    private readonly Button m_buttonAddCoin = Tool("Add coins");
    private readonly Button m_buttonAddThemeItem = Tool("Add a theme");
    private readonly Button m_buttonChangeRank = Tool("Set level");
    private Button m_buttonClose = null!;

    private int? Entry => WholeNumber(m_textExp.Text);

    /// <summary>An entry such as "30fps" sets the frame rate; any other closes the dialog.</summary>
    public void onClickExpConfirm()
    {
        SFXMgr.Basic(BasicSound.Tap);
        // The text before the last "fps" is the rate: "30fps" sets 30, while "0fps" changes
        // nothing and leaves the dialog open. Case matters, so "30FPS" just closes it.
        int end = m_textExp.Text.LastIndexOf("fps", StringComparison.Ordinal);
        if (end < 0)
            Close();
        else if (WholeNumber(m_textExp.Text[..end]) is > 0 and int rate)
            App.TargetFrameRate = rate;
    }

    public void onClickAddStars()
    {
        if (Entry is not > 0)
            CommonAlertDialog.Show("Error!", "Invalid input stars. The value must more than 1.");
    }

    protected override Node Build()
    {
        var frame = DialogFrame(null, close: out m_buttonClose,
            m_textDeviceId,
            Row(Space.S, m_textExp.Growing(), Tool("Confirm", onClickExpConfirm)),
            EvenRow(Space.S, m_buttonAddCoin, m_buttonAddThemeItem, m_buttonChangeRank));
        frame.Title.Text = "Test";
        return frame;
    }

    protected override void OnStarted()
    {
        m_buttonClose.Clicked += Close;
        m_textDeviceId.Text = "AdjustId: " + HostSystem.GetPersistentDeviceId();
        Offer(m_buttonAddCoin, "TestCoins", AddCoins);
        Offer(m_buttonAddThemeItem, "Theme", () => DataMgr.S.theme.GeneratorNewBagItem());
        Offer(m_buttonChangeRank, "TestLevel", ChangeRank);
    }

    private static void Close() => UIDialogName.TestDialog.Close();

    private static void Offer(Button button, string testSwitch, Action action)
    {
        button.Node.Active = ZRJni.IsTestOn(testSwitch);
        // The joined delegate runs the action first and Close second, even when the action has
        // turned the entry down.
        button.Clicked += action + Close;
    }

    private void AddCoins()
    {
        if (Entry is not (> 0 and int wanted))
            return;

        var player = DataMgr.S.player;
        // Caps the gift at the room left below int.MaxValue, so the amount shown equals the amount
        // added: 2,147,483,600 coins and an entry of 100 give 47. Counting a negative balance as 0
        // keeps the subtraction from overflowing.
        int coins = Math.Min(wanted, int.MaxValue - Math.Max(player.coins, 0));
        player.coins = Utils.SaturatingAdd(player.coins, coins);
        UIMgr.S.AddCoins(coins, Vector3.Zero);
    }

    private void ChangeRank()
    {
        // Both ends are exclusive: with a maximum of 100, levels 2 to 99 pass.
        if (Entry is > 1 and int level && level < GameDefines.S.kMaxLevel)
        {
            DataMgr.S.player.SetTestLevel(level);
            Scenes.Load(LoadingScene.Name);
        }
        else
        {
            CommonAlertDialog.Show("Error!", $"Invalid input rank. The value must between 1 and {GameDefines.S.kMaxLevel}.");
        }
    }
}
