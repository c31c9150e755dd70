namespace Game.Features;

/// <summary>The table's button for the daily goals. Its ring fills as they are claimed.</summary>
public sealed class ButtonDaily : Component
{
    public static ButtonDaily? m_instance;

    public bool bDisable;

    private readonly FeatureEntry m_button = RoundFeature("features/goals", "Goals.Short");
    private Image m_imageProgress = null!;
    private Node? m_trCheck;
    private Action? _pulsed;

    /// <summary>What the notice of a new day flies to.</summary>
    public Node targetTrans => m_trCheck ?? Node;

    public void UpdateUI()
    {
        float share = (float)TaskDailyGoals.S.finishedAndClaimedCount / TaskDailyGoals.GoalCount;
        if (m_imageProgress.FillAmount != share)
        {
            m_imageProgress.TweenFill(share, 0.2f);
        }
    }

    /// <summary>Pulses the check mark, and calls back afterwards, however the pulse ends.</summary>
    public void Animation(float endScale, Action? callBack)
    {
        if (m_trCheck == null)
        {
            callBack?.Invoke();
            return;
        }

        // A pulse that is still running makes way, and its caller goes on.
        Callbacks.Take(ref _pulsed)?.Invoke();
        _pulsed = callBack;
        m_trCheck.TweenScale(endScale, 0.15f).Looped(2, yoyo: true).OnKill(() =>
        {
            UpdateUI();
            Callbacks.Take(ref _pulsed)?.Invoke();
        });
    }

    protected override Node Build()
    {
        m_imageProgress = m_button.AddRing(Palette.Gold);
        m_trCheck = m_button.Picture.Node;
        return m_button.Named(nameof(ButtonDaily)).Node;
    }

    protected override void OnEnabled() => m_instance = this;

    protected override void OnStarted()
    {
        m_button.Clicked += OnClick;
        EventSystem.S.Register(DatasChangedMessage.RefreshTaskProcess, OnProgress);
        UpdateUI();
    }

    protected override void OnDestroyed()
    {
        EventSystem.S.UnRegister(DatasChangedMessage.RefreshTaskProcess, OnProgress);
        Callbacks.Take(ref _pulsed)?.Invoke();
        if (m_instance == this)
        {
            m_instance = null;
        }
    }

    private void OnProgress(int key, object?[] param) => UpdateUI();

    private void OnClick()
    {
        if (!bDisable)
        {
            DailyGoalDialog.Show(autoOpen: false, 0, null);
        }
    }
}
