/*
 * Keeps the register of screen templates, one list for each kind of screen. AddScreens fills it
 * area by area through the Add overloads, each of which stores a factory under the screen's name
 * together with an action that opens a sample. The Get methods look a template up by name, so a
 * screen has to be added before it can be found.
 */
namespace Game.Shell;

// The templates are listed by area in the Screens folder, one line each. A sample opens the screen with made-up arguments, so
// that it can be looked at on its own; a screen that needs no arguments needs no sample.
public sealed partial class GameDefines
{
    private readonly List<UIGlobalControlNameGroup> m_allUIGlobalControls = [];
    private readonly List<UIDialogNameGroup> m_allUIDialogs = [];
    private readonly List<UINotificationNameGroup> m_allUINotifications = [];
    private readonly List<UIPageNameGroup> m_allUIPages = [];
    private readonly List<UIEffectNameGroup> m_allUIEffects = [];
    private readonly List<UIComponentNameGroup> m_allUIComponents = [];
    /// <summary>
    /// Keeps the order of insertion, so the samples are listed in the order in which the screens
    /// were added. All kinds share this one table, keyed by the name's text: if two kinds used the
    /// same name, both templates would be kept but only the first sample.
    /// </summary>
    private readonly OrderedDictionary<string, Action> _samples = [];

    /// <summary>Every screen that has a template, by name, with a call that opens a sample of it.</summary>
    public IReadOnlyDictionary<string, Action> Samples => _samples;

    /// <summary>
    /// A linear search that gives the first match, or null for a name that was not added. The other
    /// Get methods work the same way.
    /// </summary>
    public UIGlobalControlNameGroup? GetUIGlobalControl(UIGlobalControlName name) =>
        m_allUIGlobalControls.Find(group => group.name == name);

    public UIDialogNameGroup? GetUIDialog(UIDialogName name) => m_allUIDialogs.Find(group => group.name == name);

    public UINotificationNameGroup? GetUINotification(UINotificationName name) =>
        m_allUINotifications.Find(group => group.name == name);

    public UIPageNameGroup? GetUIPage(UIPageName name) => m_allUIPages.Find(group => group.name == name);

    public UIEffectNameGroup? GetUIEffect(UIEffectName name) => m_allUIEffects.Find(group => group.name == name);

    public UIComponentNameGroup? GetUIComponent(UIComponentName name) => m_allUIComponents.Find(group => group.name == name);

    public void Add<T>(UIGlobalControlName name, Action? sample = null) where T : Component, new()
    {
        // The template is a factory and not a node, so each call of it makes a new screen.
        m_allUIGlobalControls.Add(new(name, () => new T().Node));
        // TryAdd ignores a name already present instead of throwing. The first sample stays, just
        // as Find returns the first template.
        _samples.TryAdd(name.ToString(), sample ?? (() => UIMgr.S.OpenGlobalControl(name)));
    }

    /// <summary>
    /// The short form for a dialog that can be made without arguments.
    /// </summary>
    public void Add<T>(UIDialogName name, Action? sample = null) where T : Component, new() => Add(name, () => new T(), sample);

    /// <summary>
    /// Takes the factory from the caller, for a dialog whose constructor needs arguments or which
    /// is chosen at run time.
    /// </summary>
    public void Add(UIDialogName name, Func<Component> create, Action? sample = null)
    {
        m_allUIDialogs.Add(new(name, () => create().Node));
        _samples.TryAdd(name.ToString(), sample ?? (() => UIMgr.S.OpenUIDialog(name)));
    }

    public void Add<T>(UINotificationName name, Action? sample = null) where T : Component, new()
    {
        m_allUINotifications.Add(new(name, () => new T().Node));
        _samples.TryAdd(name.ToString(), sample ?? (() => UIMgr.S.OpenUINotification(name)));
    }

    public void Add<T>(UIPageName name, Action? sample = null) where T : Component, new()
    {
        m_allUIPages.Add(new(name, () => new T().Node));
        // The default sample replaces the current page and does not open on top of it.
        _samples.TryAdd(name.ToString(), sample ?? (() => UIMgr.S.ReplaceUIPage(name)));
    }

    public void Add<T>(UIEffectName name, Action? sample = null) where T : Component, new()
    {
        m_allUIEffects.Add(new(name, () => new T().Node));
        _samples.TryAdd(name.ToString(), sample ?? (() => UIMgr.S.OpenEffect(name)));
    }

    public void Add<T>(UIComponentName name, Action? sample = null) where T : Component, new()
    {
        m_allUIComponents.Add(new(name, () => new T().Node));
        // A component has no opening call of its own here, so its sample puts a new one straight
        // on the canvas.
        _samples.TryAdd(name.ToString(), sample ?? (() => UIMgr.S.uiCanvas.AddChild(new T())));
    }

    /// <summary>
    /// The order of these calls is the order of the samples, and it decides which entry wins if a
    /// name is added twice.
    /// </summary>
    private void AddScreens()
    {
        AddCommonScreens();
        AddGameScreens();
        AddHudScreens();
        AddShopScreens();
        AddDailyScreens();
        AddChallengeScreens();
        AddRewardScreens();
        AddSettingsScreens();
    }
}
