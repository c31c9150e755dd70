/*
 * Reads the themes in use from the theme service and announces them on the event bus, one kind at
 * a time or all together. A refresh message reaches OnRefreshTheme, ReadType turns its first
 * parameter into a kind, and ProcessThemeChange publishes what belongs to that kind. The
 * constructor registers before it publishes, and Dispose ends the registration.
 */
using System.Globalization;
using static Game.Data.ThemeItem;

namespace Game.CardGame;

/// <summary>
/// Turns the app's message that a theme has changed into the table's events. It publishes them all when it is made.
/// </summary>
public sealed class TableThemeMgr : IDisposable
{
    public TableThemeMgr()
    {
        RegisterEvents();
        ProcessThemeChange(ItemType.AllThemes);
    }

    public void RegisterEvents() => EventSystem.S.Register(DatasChangedMessage.RefreshTheme, OnRefreshTheme);

    public void UnregisterEvents() => EventSystem.S.UnRegister(DatasChangedMessage.RefreshTheme, OnRefreshTheme);

    public void Dispose() => UnregisterEvents();

    public void ProcessThemeChange(ItemType type)
    {
        var themes = ServiceLocator.ThemeService;
        if (type is ItemType.Background or ItemType.AllThemes)
        {
            EventBus.S.Publish(new BackgroundThemeChangedEvent(
                new ThemeDataContext(themes.GetUsingTableTheme().tableBg.areaBgResource)));
        }

        // Faces and backs share one event. Its context carries the back alone, since cardFace is
        // null there.
        if (type is ItemType.CardFace or ItemType.CardBack or ItemType.AllThemes)
        {
            var context = new ThemeDataContext(cardBack: themes.GetUsingCardBackTheme());
            EventBus.S.Publish(new CardThemeChangedEvent(context, Theme.Type.CardBack));
        }

        if (type is ItemType.Effect or ItemType.AllThemes)
        {
            EventBus.S.Publish(new EffectThemeChangedEvent(
                new ThemeDataContext(effectPrefab: themes.GetUsingEffectTheme().resource)));
        }

        if (type is ItemType.WinAnimation or ItemType.AllThemes)
        {
            SyncWinAnimations();
        }
    }

    /// <summary>
    /// Win animations have no event here; their data is synchronised instead. A failure is logged
    /// and goes no further, so it cannot break the constructor or the message handler.
    /// </summary>
    private static void SyncWinAnimations()
    {
        try
        {
            Data.DataMgr.S.theme.SyncWinAnimationData();
        }
        catch (Exception error)
        {
            EngineLog.Warning("Failed to sync win animation data: " + error.Message);
        }
    }

    /// <summary>
    /// Null is thrown into the same catch as unreadable text, so both end in a warning and a
    /// refresh of everything.
    /// </summary>
    private static ItemType ReadType(object? parameter)
    {
        try
        {
            return (ItemType)Convert.ToInt32(
                parameter ?? throw new InvalidCastException("It is null."), CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            EngineLog.Warning($"Invalid theme item type: {parameter}, {error.Message}");
            return ItemType.AllThemes;
        }
    }

    /// <summary>
    /// A null or empty array means all themes, without a warning.
    /// </summary>
    private void OnRefreshTheme(int key, object?[] param) =>
        ProcessThemeChange(param is [var type, ..] ? ReadType(type) : ItemType.AllThemes);
}
