/*
 * Opens six screens in turn and saves a landscape and a portrait picture of each under /tmp. It
 * asserts nothing about them: the pictures are meant to be looked at.
 */
namespace Game.Tests;
public class TmpShots
{
    [Fact]
    public void Shots() => Sandbox.Run(pilot =>
    {
        pilot.StartServices("""{"practiceStore":true,"banner":true}""");
        Stage.Find("Canvas")!.AddChild(new Box(Color.Hex(0x1F7A55)).Stretched());
        (string, Action)[] all = [("a", () => VQAd.ShowVideoOnly("")), ("b", () => VQIAP.StartPurchase("x")), ("c", VQFacebook.Login), ("d", ZRJni.ShowPP), ("e", () => VQCustomService.OpenSupport("{}")), ("f", () => { ADMgr.S.ShowBanner(1); ZRJni.GotoRateApp(); })];
        foreach (var (n, a) in all)
        {
            pilot.Resize(1280, 800); a(); pilot.Wait(1.2); pilot.Shot($"/tmp/plat_l{n}.png");
            pilot.Resize(600, 1000); pilot.Shot($"/tmp/plat_p{n}.png");
            // The case "c" gets a second Escape before the next one begins.
            pilot.Key(Key.Escape); pilot.Step(2); if (n == "c") pilot.Key(Key.Escape); pilot.Step(2);
        }
    });
}
