namespace Game.Shell;

// A global control is built at its first opening and from then on only shown and hidden. Two openings need two closings.
public sealed partial class UIMgr
{
    private readonly Dictionary<UIGlobalControlName, Node> m_dicOpendGlobalControl = [];
    private readonly Dictionary<UIGlobalControlName, int> m_dicOpendGlobalControlCount = [];

    private Node m_globalControlsContainer => field ??= Stage.Add(
        new Node("UIGlobal").Having(new Canvas { Layer = Layer.System }).Having(new OrientatableCanvas()), persistent: true);

    /// <summary>Shows a control and counts the opening; null, with an error in the log, when it has no template.</summary>
    public Node? OpenGlobalControl(UIGlobalControlName uiName)
    {
        if (!m_dicOpendGlobalControl.TryGetValue(uiName, out var control))
        {
            if (GameDefines.S.GetUIGlobalControl(uiName) is not { } group)
            {
                EngineLog.Error($"The global control {uiName} has no template.");
                return null;
            }

            m_dicOpendGlobalControl[uiName] = control = m_globalControlsContainer.AddChild(group.template());
        }

        m_dicOpendGlobalControlCount[uiName] = GetGlobalControlOpeningCount(uiName) + 1;
        control.Active = true;
        return control;
    }

    /// <summary>The same, for a caller that wants the control's component.</summary>
    public T? OpenGlobalControl<T>(UIGlobalControlName uiName) where T : class => OpenGlobalControl(uiName)?.Require<T>();

    /// <summary>Shows a control above the others, such that one closing hides it: a second opening is not counted.</summary>
    public T? OpenGlobalControlOnce<T>(UIGlobalControlName uiName) where T : class
    {
        var control = GetGlobalControlOpeningCount(uiName) > 0 ? GetOpenedGlobalControl(uiName) : OpenGlobalControl(uiName);
        control?.MoveToFront();
        return control?.Require<T>();
    }

    public void CloseGlobalControl(UIGlobalControlName uiName)
    {
        if (!m_dicOpendGlobalControl.TryGetValue(uiName, out var control))
            return;

        int count = Math.Max(GetGlobalControlOpeningCount(uiName) - 1, 0);
        m_dicOpendGlobalControlCount[uiName] = count;
        if (count == 0)
            control.Active = false;
    }

    public int GetGlobalControlOpeningCount(UIGlobalControlName uiName) => m_dicOpendGlobalControlCount.GetValueOrDefault(uiName);

    /// <summary>The control's node, shown or hidden, if it was ever opened.</summary>
    public Node? GetOpenedGlobalControl(UIGlobalControlName uiName) => m_dicOpendGlobalControl.GetValueOrDefault(uiName);
}
