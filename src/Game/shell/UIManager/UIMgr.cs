namespace Game.Shell;

/// <summary>Opens and closes every screen by name; <see cref="GameDefines"/> knows what each name looks like.</summary>
public sealed partial class UIMgr : TSingleton<UIMgr>, CommonUIMgrDelegate
{
    /// <summary>
    /// The parent of pages, dialogs, notifications and effects. In a scene that sets none it is the main canvas.
    /// </summary>
    public Node uiCanvas
    {
        get => field.IsAlive() ? field : Utils.MainCanvas ?? throw new InvalidOperationException("The scene has no canvas.");
        set;
    }

    public override void OnSingletonInit() => CommonUIMgr.S.theDelegate = this;

    /// <summary>Forgets the screens of the last scene, which end with it, and hides every global control.</summary>
    public void Reset()
    {
        m_popupCount = 0;
        m_listOpendPage.Clear();
        m_dicOpendDialog.Clear();
        m_dicOpendNotification.Clear();
        m_dicOpendGlobalControlCount.Clear();
        var controls = new List<Node>();
        foreach (var control in m_dicOpendGlobalControl.Values)
            controls.Add(control);
        foreach (var control in controls)
            control.Active = false;
    }

    /// <summary>The names of the open page, dialogs, notifications and global controls, bottom first.</summary>
    public IEnumerable<string> OpenScreenNames()
    {
        var screens = new List<Screen>();
        var pages = m_listOpendPage.ToArray();
        for (var i = pages.Length - 1; i >= 0; i--)
            Add(pages[i].Name, pages[i]);
        foreach (var (name, node) in m_dicOpendDialog)
            Add($"{name}", node);
        foreach (var (name, node) in m_dicOpendNotification)
            Add($"{name}", node);
        foreach (var (name, node) in m_dicOpendGlobalControl)
            Add($"{name}", node);

        // By layer, then order within it, then place among siblings; where all three are equal, as listed.
        screens.Sort((a, b) => a.Layer != b.Layer ? Compare(a.Layer, b.Layer)
            : a.Order != b.Order ? Compare(a.Order, b.Order)
            : a.Sibling != b.Sibling ? a.Sibling.CompareTo(b.Sibling)
            : a.Listed.CompareTo(b.Listed));
        var names = new string[screens.Count];
        for (var i = 0; i < names.Length; i++)
            names[i] = screens[i].Name;
        return names;

        void Add(string name, Node node)
        {
            if (node.IsLive)
            {
                var sorting = node.GetInParents<Sorting>();
                screens.Add(new Screen(name, sorting is null ? null : (int)sorting.Layer, sorting?.Order, node.SiblingIndex, screens.Count));
            }
        }

        // A missing layer or order comes first.
        static int Compare(int? a, int? b) => a is { } x ? b is { } y ? x.CompareTo(y) : 1 : b is null ? 0 : -1;
    }

    /// <summary>An open screen as <see cref="OpenScreenNames"/> sorts it: a class, as it is sorted with plain code.</summary>
    private sealed record Screen(string Name, int? Layer, int? Order, int Sibling, int Listed);

    /// <summary>Starts a new, untracked effect, which removes itself.</summary>
    public Node? OpenEffect(UIEffectName uiName, Action<Node>? openActionCallBack = null)
    {
        if (GameDefines.S.GetUIEffect(uiName) is not { } group)
            return null;

        var effect = uiCanvas.AddChild(group.template());
        openActionCallBack?.Invoke(effect);
        return effect;
    }

    /// <inheritdoc cref="OpenEffect(UIEffectName, Action{Node}?)"/>
    public T? OpenEffect<T>(UIEffectName uiName) where T : class => OpenEffect(uiName)?.Require<T>();

    public Func<Node>? GetUIComponentPrefab(UIComponentName uiName) => GameDefines.S.GetUIComponent(uiName)?.template;

    /// <summary>Builds a component from its template; it comes to life when the caller gives it a parent.</summary>
    public T CreateComponent<T>(UIComponentName uiName) where T : class =>
        GetUIComponentPrefab(uiName)?.Invoke().Require<T>() ?? throw new InvalidOperationException($"{uiName} has no template.");

    public void ShowAlert(
        string? titleText, string contentText, string? doneButtonText = null, Action? doneCallback = null,
        bool hideClose = false) =>
        CommonAlertDialog.Show(titleText, contentText, doneButtonText, doneCallback, hideClose);

    public void ShowADBreak(bool bShow, float lockDuration = 0, Action? manualCancelCallback = null)
    {
        if (bShow)
            ADBreak.Show(lockDuration, manualCancelCallback);
        else
            ADBreak.Hide();
    }

    public void BlockControl(bool b)
    {
        if (b)
            ControlBlock.Show();
        else
            ControlBlock.Hide();
    }

    /// <summary>Has the top bar animate a change of coins. The caller changes the player's coins itself.</summary>
    public void AddCoins(int coins, Vector3 startPosition, Action? finishedCallback = null, bool bShowText = true)
    {
        bool isShown = TopBar.AnyIsLive;
        EventSystem.S.Send(UICommonMessage.RefreshCoins, coins, startPosition, finishedCallback, bShowText);
        if (!isShown)
            finishedCallback?.Invoke();
    }
}
