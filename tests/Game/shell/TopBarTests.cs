namespace Game.Tests;

public class TopBarTests
{
    [Fact]
    public void Announced_coins_report_back_exactly_once_whatever_happens_to_the_bars() => Sandbox.Run(pilot =>
    {
        pilot.StartServices();
        Check(25);

        var page = UIMgr.S.uiCanvas.AddChild(new TopBar { bDialog = false });
        Check(25);
        Check(-10);
        Check(100_000);
        Check(25, () => Coins.Grant(7, ECoinGainType.other));
        Check(25, () => EventSystem.S.Send(UICommonMessage.CloseTokensFlyEffect));

        var dialog = UIMgr.S.uiCanvas.AddChild(new TopBar());
        Check(25);
        TopBar.bShow = false;
        Check(25);
        Check(25, dialog.Node.Destroy);
        Assert.Equal($"{DataMgr.S.player.coins}", page.Node.GetInChildren<CoinBar>()!.Node.GetInChildren<Label>()!.Text);

        void Check(int coins, Action? meanwhile = null)
        {
            int calls = 0;
            DataMgr.S.player.coins += coins;
            UIMgr.S.AddCoins(coins, default, () => calls++);
            pilot.Wait(0.5);
            meanwhile?.Invoke();
            pilot.Wait(3);
            Assert.Equal(1, calls);
        }
    });

    [Fact]
    public void Tokens_that_outlast_their_effect_still_report() => Sandbox.Run(pilot =>
    {
        pilot.StartServices();
        List<string> calls = [];
        TokensFlyEffect.Show(
            TokensFlyEffect.TextType.TASK, 100, null, default, null, default,
            () => calls.Add("finished"), _ => calls.Add("arrived"),
            default, EffectSound.None, bShowText: true);
        pilot.Step(2);

        // One long frame takes it past its lifetime before any token has flown.
        Clock.Scale = 200;
        pilot.Step(5);
        Assert.Equal(["arrived", "finished"], calls);
        Assert.Null(pilot.Find(nameof(TokensFlyEffect)));
    });
}
