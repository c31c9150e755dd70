using Engine.Motion;

namespace Device;

/// <summary>A short message near the bottom of the screen. It takes no clicks, and stays long enough to be read.</summary>
internal sealed class Toast(string message) : Component
{
    private const float FadeSeconds = 0.2f;

    protected override Node Build() =>
        new Box(Look.Ink.WithAlpha(0.94f), radius: 36) { TakesHits = false, Shadow = Look.Shadow }
            .Named("Toast").At(Anchor.Bottom, y: 240).AtMost(width: 960)
            .Having(new FlexLayout(Axis.Vertical, padding: new Insets(48, 24), align: Align.Stretch))
            .With(new Label(message, Look.Body) { Color = Color.White, Wrap = true, Markup = false }).Node;

    protected override void OnCreated()
    {
        var group = Node.Add(new Group { Alpha = 0 });
        new Sequence(Node)
            .Then(group.TweenFade(1, FadeSeconds))
            .Wait(Math.Clamp(message.Length * 0.07f, 2, 8))
            .Then(group.TweenFade(0, FadeSeconds))
            .Then(Node.Destroy)
            .InRealTime();
    }
}
