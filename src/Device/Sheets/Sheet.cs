using Engine.Motion;

namespace Device;

/// <summary>A card above everything that the game draws. It swallows every click and key; Escape cancels it.</summary>
internal abstract class Sheet : Component, IKeyboardTarget
{
    private const float Width = 900;
    private const float FadeSeconds = 0.15f;

    private bool _closed;

    public void OnKey(Key key, KeyModifiers modifiers)
    {
        if (key == Key.Escape)
        {
            Cancel();
        }
    }

    void IKeyboardTarget.OnFocus(bool focused)
    {
    }

    void IKeyboardTarget.OnText(string text)
    {
    }

    void IKeyboardTarget.OnComposition(string text)
    {
    }

    protected Node Frame(string titleTerm, params IElement?[] rows) =>
        new Box(Look.Night.WithAlpha(0.82f)).Named(GetType().Name).Stretched().With(
            new Box(Look.Paper, radius: 36) { Shadow = Look.Shadow }.At(Anchor.Center).Wide(Width).AtMost(height: 1020)
                .Having(new FlexLayout(Axis.Vertical, gap: 36, padding: 48, align: Align.Stretch))
                .With(new Label("", Look.Title, Font.Bold) { Color = Look.Ink, Wrap = true }.Bind(titleTerm))
                .With(rows)).Node;

    protected abstract void Cancel();

    /// <summary>Closes the sheet, once, and answers on the next frame.</summary>
    protected void Close(Action answer)
    {
        if (!_closed)
        {
            _closed = true;
            DeviceContext.Later(() =>
            {
                Node.DestroyNow();
                answer();
            });
        }
    }

    protected override void OnCreated()
    {
        Pointer.Cancel();
        Node.Add(new Group { Alpha = 0 }).TweenFade(1, FadeSeconds).InRealTime();
    }

    // A click elsewhere takes the focus away, and the game would then hear the keys.
    protected override void LateUpdate() => Keyboard.Focus ??= this;
}
