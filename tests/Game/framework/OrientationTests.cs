/*
 * Checks what happens when the window changes size or turns. The first test turns each AdaptMgr
 * event into a character of one string, so that order and number of events can be compared at
 * once. The second builds a page from the adapting components, records its layout in landscape and
 * portrait, and expects the same two layouts after many random resizes.
 */
namespace Game.Tests;

public class OrientationTests
{
    [Fact]
    public void Every_change_of_size_raises_the_seven_events_in_order() => Sandbox.Run(pilot =>
    {
        BareScene.Open(pilot);
        var (adapt, heard) = (AdaptMgr.S, "");
        pilot.Wait(0.2);
        // The handlers subscribe from last to first, so the order 1 to 7 in the string can't come
        // from the order of subscription.
        adapt.onOrientationFixed += _ => heard += "7";
        adapt.onBannerOrientationChanged += sizeOnly => heard += sizeOnly ? "6s" : "6";
        adapt.onIphoneXOrientationChanged += _ => heard += "5";
        adapt.onOrientationChanged_Reset += _ => heard += "4";
        adapt.onOrientationChanged += portrait => heard += portrait ? "3p " : "3l ";
        adapt.onContainerOrientationChanged += _ => heard += "2";
        adapt.onCanvasOrientationChanged += _ => heard += "1";

        string After(double seconds, params (int Width, int Height)[] sizes)
        {
            heard = "";
            foreach (var (width, height) in sizes)
                pilot.Resize(width, height);

            pilot.Wait(seconds);
            return heard;
        }

        // Events 1 to 3 come for each resize, but 4 to 7 only once, after the last of them.
        Assert.Equal("123p 123l 4567", After(0.2, (600, 1000), (1000, 600)));
        // Landscape stays landscape here, which the sixth event reports with sizeOnly set.
        Assert.Equal("123l 456s7", After(0.2, (1100, 600)));

        // With the clock frozen and no waiting time, the whole series must still arrive.
        Clock.Scale = 0;
        Assert.Equal("123p 4567", After(0, (600, 1000)));
        adapt.PreventScreenRotation();
        Assert.Equal("", After(0.2, (500, 1000)));
        adapt.RecoverScreenRotation();
        // The resize made while rotation was prevented is held back, and RecoverScreenRotation
        // raises its events before it returns.
        Assert.Equal("123p 456s7", heard);

        Assert.False(adapt.SetOrientation(AdaptMgr.Type.Lanscape));
        Assert.Equal("123l 4567", After(0.2));
    });

    [Fact]
    public void Turning_and_resizing_many_times_leaves_no_drift() => Sandbox.Run(pilot =>
    {
        var canvas = BareScene.Open(pilot, """{ "banner": true }""").Having(new OrientatableCanvas());
        Screen.CoveredMargins = new Insets(0, 30, 10, 0);
        Node a = new("A"), b = new("B"), column = new("Column"), row = new("Row");
        var page = new Node("Page").Stretched().Having(new FixIphoneX(FixIphoneX.FixType.AllFull)).Having(new FixBanner());
        var bar = new Node("Bar").Adapted(n => n.At(Anchor.Bottom).Sized(900, 100), n => n.At(Anchor.Right, -5).Sized(100, 900));
        var extra = new Node("Extra").Adapted(landscape: n => n.Hidden());
        var panel = new Node("Panel").Sized(800, 1400).Having(new DialogAdapt());
        var title = Heading().Adapted(new TextAdapt(), landscape: label => label.FlushLeft());
        var tag = Row(0, Figure("12")).Adapted(r => r.At(Anchor.Top), r => r.At(Anchor.Left).Wide(300));
        canvas.With(page.With(bar, extra, panel, title, tag, column, row)
            .Having(new AdaptUI(portrait: [new(column, a, b)], landscape: [new(row, b, a)])));

        List<(string, bool, Rect)> LayoutAt(int width, int height)
        {
            pilot.Resize(width, height);
            pilot.Wait(0.2);
            // Inactive nodes are included, so a node left in the wrong state or place shows up
            // even while hidden.
            return [.. canvas.Subtree(includeInactive: true).Select(node => (node.Path, node.IsLive, node.WorldRect))];
        }

        var landscape = LayoutAt(1280, 800);
        Assert.Equal((false, Anchor.Left, new Vector2(100, 900)), (extra.Active, title.Alignment, bar.Size));
        Assert.Equal([b, a], row.Children);
        // Covered margins of 10 and 30 pixels become 15 and 45 canvas units, which is a factor of
        // 1.5 at this window size.
        Assert.Equal(new Vector2(-15, -45), page.OffsetMax);
        Assert.Equal(ZRJni.GetAdHeight(), page.OffsetMin.Y, 2);
        Assert.Equal(page.Height - 60, panel.Height, 2);

        var portrait = LayoutAt(600, 1000);
        Assert.Equal((true, Anchor.Center, new Vector2(900, 100)), (extra.Active, title.Alignment, bar.Size));
        Assert.True(tag.Node.Size is { X: > 0 and < 300, Y: > 0 });
        Assert.Equal((false, 1400), (row.Active, panel.Height));

        for (int turn = 0; turn < 200; turn++)
        {
            pilot.Resize(Chance.Range(200, 3000), Chance.Range(200, 3000));
            // A step count of zero lets the next resize arrive before the last one has been dealt
            // with.
            pilot.Step(Chance.Range(0, 12));
        }

        // The rectangles are compared without a tolerance, so even a small error added up over the
        // turns fails the test.
        Assert.Equal(landscape, LayoutAt(1280, 800));
        Assert.Equal(portrait, LayoutAt(600, 1000));
    });
}
