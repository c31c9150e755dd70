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
    public void The_bar_filling_past_a_level_shows_the_new_level_without_garbage() => Sandbox.Run(pilot =>
    {
        pilot.StartServices();
        var player = DataMgr.S.player;
        var bar = UIMgr.S.uiCanvas.AddChild(new TopBar { bDialog = false }).Node.GetInChildren<ExpBar>()!;
        var label = bar.Node.GetAllInChildren<Label>().Single(label => label.Node.Name == "Level");
        int start = player.totalExp, level = player.level;
        int next = Enumerable.Range(start, 100_000).First(exp => player.GetLevelOfExp(exp) > level);
        pilot.Step(2);

        // The first time, the trophy's pictures for the new level are loaded and laid out; the second time the same level
        // comes up, setting off and the frame in which the label changes make only the label's text.
        LevelUp();
        player.totalExp = start;
        bar.ShowExp();
        pilot.Step(2);
        Assert.Equal((0, 0, $"Lv.{level + 1}"), LevelUp());

        (long SettingOff, long Reaching, string Text) LevelUp()
        {
            // The bar sets off as the tokens arrive, in a frame of the win like any other.
            player.totalExp = next + 1;
            long before = GC.GetAllocatedBytesForCurrentThread();
            bar.IncreaseExpAnimated(next + 1 - start, 1, null);
            long settingOff = GC.GetAllocatedBytesForCurrentThread() - before;
            var shown = label.Text;
            for (int frame = 0; frame < Pilot.FramesPerSecond; frame++)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
                pilot.Step();
                if (label.Text != shown)
                {
                    return (settingOff, GC.GetAllocatedBytesForCurrentThread() - before, label.Text);
                }
            }

            return (settingOff, -1, label.Text);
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
