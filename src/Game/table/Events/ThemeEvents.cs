namespace Game.CardGame;

/// <summary>A theme in use has changed. The context holds only what concerns that kind of theme.</summary>
public abstract class ThemeChangeEvent(IThemeDataContext context) : GameEvent
{
    public IThemeDataContext Context => context;

    public abstract Theme.Type ThemeType { get; }
}

public class BackgroundThemeChangedEvent(IThemeDataContext context) : ThemeChangeEvent(context)
{
    public override Theme.Type ThemeType => Theme.Type.TableBg;
}

public class EffectThemeChangedEvent(IThemeDataContext context) : ThemeChangeEvent(context)
{
    public override Theme.Type ThemeType => Theme.Type.TableEffect;
}

public class CardThemeChangedEvent(IThemeDataContext context, Theme.Type type) : ThemeChangeEvent(context)
{
    public override Theme.Type ThemeType => type;
}
