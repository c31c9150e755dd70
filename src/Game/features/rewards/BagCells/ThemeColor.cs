namespace Game.Features;

/// <summary>Gives the picture or text on its node one of the colours that go with the table in use.</summary>
/// <param name="m_type">The colour's role.</param>
/// <param name="m_ignoreAlpha">Whether the graphic's own alpha gives way to the colour's.</param>
public sealed class ThemeColor(UITheme.ThemeType m_type, bool m_ignoreAlpha = false) : Component
{
    protected override void OnCreated() => EventSystem.S.Register(DatasChangedMessage.RefreshTheme, OnThemeChanged);

    protected override void OnStarted() => Tint();

    protected override void OnDestroyed() => EventSystem.S.UnRegister(DatasChangedMessage.RefreshTheme, OnThemeChanged);

    private void OnThemeChanged(int key, object?[] param) => Tint();

    private void Tint()
    {
        if (DataMgr.S.theme.GetUIThemeInfo() is not { } colors)
        {
            EngineLog.Error("当前背景未配置主题色");
        }
        else if (Node.Get<Graphic>() is { } graphic)
        {
            var color = colors.GetColorByType(m_type);
            graphic.Color = m_ignoreAlpha ? color : color.WithAlpha(graphic.Color.A);
        }
    }
}
