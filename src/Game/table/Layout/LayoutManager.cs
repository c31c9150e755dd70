/*
 * Listens to two settings messages and to the orientation, and publishes a matching layout event
 * for each. The Refresh methods publish the same events on demand, filling in what the caller
 * leaves out from the current settings and orientation. Listening starts in the constructor, and
 * Dispose must end it, or the handlers stay registered.
 */
namespace Game.CardGame;

/// <summary>Turns changes of the hand, the card size and the window into the table's events.</summary>
public sealed class LayoutManager : IDisposable
{
    /// <summary>
    /// Stands for a message that names no setting; it must differ from every number in
    /// Setting.Type.
    /// </summary>
    private const int EverySetting = -1;

    public LayoutManager() => RegisterEvents();

    /// <summary>
    /// The constructor has already called this. Calling it again without UnRegisterEvents adds the
    /// orientation handler twice.
    /// </summary>
    public void RegisterEvents()
    {
        EventSystem.S.Register(UICommonMessage.OnSettingChanged, OnSettingChanged);
        EventSystem.S.Register(DatasChangedMessage.RefreshSettings, OnRefreshSettings);
        AdaptMgr.S.onOrientationChanged += OnOrientationChanged;
    }

    public void UnRegisterEvents()
    {
        EventSystem.S.UnRegister(UICommonMessage.OnSettingChanged, OnSettingChanged);
        EventSystem.S.UnRegister(DatasChangedMessage.RefreshSettings, OnRefreshSettings);
        // Does nothing when no adaptation manager exists.
        AdaptMgr.Existing?.onOrientationChanged -= OnOrientationChanged;
    }

    public void Dispose() => UnRegisterEvents();

    public void RefreshHandMode(Setting.Hand? handMode = null) => EventBus.S.Publish(
        new HandModeChangedEvent { handMode = handMode ?? DataMgr.S.settings.hand, isPortrait = AdaptMgr.S.isPortrait });

    public void RefreshLayout(bool? isPortrait = null) =>
        EventBus.S.Publish(new ScreenOrientationChangedEvent { isPortrait = isPortrait ?? AdaptMgr.S.isPortrait });

    public void RefreshCardPileLayout() => EventBus.S.Publish(new CardPileLayoutChangedEvent());

    private void OnSettingChanged(int key, object?[] param) => RefreshHandMode();

    private void OnOrientationChanged(bool isPortrait) => RefreshLayout(isPortrait);

    private void OnRefreshSettings(int key, object?[] param)
    {
        // Only the first element counts. [Setting.Type.CardSize] gives that setting's number and
        // refreshes the spacing alone; a null or empty array, or a first element of another type,
        // gives -1 and refreshes both.
        var setting = param switch
        {
            [Setting.Type type, ..] => (int)type,
            [int number, ..] => number,
            _ => EverySetting,
        };
        if (setting is EverySetting or (int)Setting.Type.CardSize)
        {
            RefreshCardPileLayout();
        }

        // A separate test, not an else, because -1 has to pass both.
        if (setting is EverySetting or (int)Setting.Type.Hand)
        {
            RefreshHandMode();
        }
    }
}
