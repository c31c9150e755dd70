namespace Game.Shell;

/// <summary>
/// The level and the coins, along the top of the screen. A dialog's bar always shows; the page's slides in while coins fly, or
/// when it is asked to. Every live bar shows a change, and the newest one alone reports its end.
/// </summary>
public sealed class TopBar : Component
{
    private const float SlideSeconds = 0.3f;
    private const float CountSeconds = 0.3f;
    private const float HiddenY = 400;

    /// <summary>Whether the page's bar comes out for coins; false while a dialog shows its own.</summary>
    public static bool bShow = true;

    public bool bDialog = true;

    private static readonly List<TopBar> Live = [];

    private readonly List<Action> _unreported = [];
    private Node m_rtContainer = null!;
    private ExpBar m_expBar = null!;
    private CoinBar m_coinBar = null!;
    private int m_showCount;

    // The slide follows the time since it began, so that nothing is made as it goes.
    private (float From, float To)? _slide;
    private int _slideFrame;
    private float _slid;

    /// <summary>The bar starts to slide in (true) or out (false).</summary>
    public event Action<bool>? Sliding;

    public static bool AnyIsLive => Live.Count > 0;

    protected override Node Build()
    {
        var bar = new Node().Stretched().With(m_rtContainer = new Node("Container").Stretched().With(
            m_expBar = new ExpBar().At(Anchor.TopLeft, Space.L, -Space.L),
            m_coinBar = new CoinBar(opensShop: bDialog).At(Anchor.TopRight, -Space.L, -Space.L)));
        return bDialog ? bar : bar.AboveDialogs(isEffect: false);
    }

    protected override void OnCreated()
    {
        Live.Add(this);
        m_rtContainer.AnchoredPosition = new Vector2(0, HiddenY);
        EventSystem.S.Register(UICommonMessage.RefreshCoins, RefreshCoins);
        EventSystem.S.Register(UICommonMessage.RefreshExp, RefreshExp);
        if (bDialog)
        {
            Slide(0, null);
            return;
        }

        EventSystem.S.Register(UICommonMessage.TopBarShow, TopBarShow);
        EventSystem.S.Register(UICommonMessage.TopBarHide, TopBarHide);
    }

    protected override void OnAppQuit() => _unreported.Clear();

    protected override void OnDestroyed()
    {
        Live.Remove(this);
        EventSystem.S.UnRegister(UICommonMessage.RefreshCoins, RefreshCoins);
        EventSystem.S.UnRegister(UICommonMessage.RefreshExp, RefreshExp);
        EventSystem.S.UnRegister(UICommonMessage.TopBarShow, TopBarShow);
        EventSystem.S.UnRegister(UICommonMessage.TopBarHide, TopBarHide);
        _unreported.ToList().ForEach(Report);
    }

    private void TopBarShow(int key, object?[] param) => Slide(0, param.FirstOrDefault() as Action);

    private void TopBarHide(int key, object?[] param) => Slide(HiddenY, param.FirstOrDefault() as Action);

    private void RefreshCoins(int key, object?[] param)
    {
        if (param is not [int coins, Vector3 start, var callback, bool showText, ..])
            return;

        var finished = TakeCharge(callback as Action);
        if (coins <= 0 || !(bDialog || bShow))
            m_coinBar.IncreaseCoinAnimated(coins, CountSeconds, finished);
        else if (bDialog)
            m_coinBar.CoinTokensFly(coins, showText, start, finished);
        else if (++m_showCount == 1)
            Slide(0, Fly);
        else
            Fly();

        void Fly() => m_coinBar.CoinTokensFly(coins, showText, start, () =>
        {
            if (--m_showCount == 0)
                Slide(HiddenY, finished);
            else
                finished?.Invoke();
        });
    }

    private void RefreshExp(int key, object?[] param)
    {
        if (param is [int exp, var from, var callback, ..] && StartOf(from) is { } start)
            m_expBar.ExpTokensFly(exp, start, TakeCharge(callback as Action));
        else
            m_expBar.ShowExp();
    }

    /// <summary>The tokens start at a point in the world, or where a node stands as the message comes.</summary>
    private static Vector3? StartOf(object? from) => from switch
    {
        Vector3 point => point,
        Node node => node.Position,
        _ => null,
    };

    /// <summary>The newest bar owes the sender its callback, even if it is destroyed before the animation ends.</summary>
    private Action? TakeCharge(Action? callback)
    {
        if (callback is null || Live[^1] != this)
            return null;

        _unreported.Add(callback);
        return Reporting(callback);
    }

    // Apart, since a closure over the callback would be made as the caller begins, even for none.
    private Action Reporting(Action callback) => () => Report(callback);

    private void Report(Action callback)
    {
        if (_unreported.Remove(callback))
            callback();
    }

    /// <summary>A later slide takes over the movement, but not the earlier one's callback.</summary>
    private void Slide(float y, Action? done)
    {
        Sliding?.Invoke(y == 0);
        (_slide, _slideFrame, _slid) = ((m_rtContainer.AnchoredPosition.Y, y), Clock.FrameCount, 0);
        if (done is not null)
            Tween.Wait(Node, SlideSeconds, done);
    }

    protected override double DueIn => _slide is null ? double.PositiveInfinity : 0;

    protected override void Update()
    {
        // Like a tween made as it starts, the slide moves from the next frame on.
        if (_slide is not { } slide || Clock.FrameCount == _slideFrame)
            return;

        var (from, to) = slide;
        _slid += Clock.Delta;
        MoveTo(float.Lerp(from, to, Ease.OutQuad.At(_slid / SlideSeconds)));
        if (_slid >= SlideSeconds)
            _slide = null;
    }

    /// <summary>A bar put away while it slides is where the slide ends when it is back, as the slide went on meanwhile.</summary>
    protected override void OnDisabled()
    {
        if (_slide is { } slide)
            MoveTo(slide.To);

        _slide = null;
    }

    private void MoveTo(float y) => m_rtContainer.AnchoredPosition = m_rtContainer.AnchoredPosition with { Y = y };
}
