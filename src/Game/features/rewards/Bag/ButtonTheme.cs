namespace Game.Features;

/// <summary>Opens the theme bag, and wears a mark while something in it is new.</summary>
public sealed class ButtonTheme : Component
{
    /// <summary>The buttons in existence, the one that was last created, enabled or started at the end.</summary>
    private static readonly List<ButtonTheme> Living = [];

    public BagDialog.eBagType m_bagType = BagDialog.eBagType.GAME;

    private readonly FeatureEntry m_buttonTheme = RoundFeature("features/themes", "Bag.Themes");
    private readonly Node m_imageNewtag = NewMark().Named("ImageNewTag").Pinned(Anchor.TopRight, Space.M, 6).Hidden().Node;

    /// <summary>The button that won items fly to; null when there is none.</summary>
    public static ButtonTheme? S => Living.LastOrDefault();

    public Vector3 worldPos => m_buttonTheme.Face.Position;

    protected override Node Build()
    {
        m_buttonTheme.Face.With(m_imageNewtag);
        return m_buttonTheme.Named(nameof(ButtonTheme)).Node;
    }

    protected override void OnCreated() => BecomeCurrent();

    protected override void OnEnabled() => BecomeCurrent();

    protected override void OnStarted()
    {
        BecomeCurrent();
        EventSystem.S.Register(UICommonMessage.RefreshCoins, OnDataChanged);
        EventSystem.S.Register(DatasChangedMessage.RefreshTheme, OnDataChanged);
        m_buttonTheme.Clicked += () => BagDialog.Show(m_bagType, null);
        RefreshNewTag();
    }

    protected override void OnDestroyed()
    {
        Living.Remove(this);
        EventSystem.S.UnRegister(UICommonMessage.RefreshCoins, OnDataChanged);
        EventSystem.S.UnRegister(DatasChangedMessage.RefreshTheme, OnDataChanged);
    }

    private void BecomeCurrent()
    {
        Living.Remove(this);
        Living.Add(this);
    }

    private void OnDataChanged(int key, object?[] param) => RefreshNewTag();

    private void RefreshNewTag() => m_imageNewtag.Active = DataMgr.S.theme.GetThemeHasNewV();
}
