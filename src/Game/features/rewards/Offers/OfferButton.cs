namespace Game.Features;

/// <summary>
/// An offer that comes and goes with the ads: a tile in the home dialog, or a round button on the table. While it is hidden it
/// gives up its place but stays live, so that it can come back by itself.
/// </summary>
public abstract class OfferButton : Component
{
    protected const float kAppearAnimDuration = 0.3f;
    protected const float AttentionSeconds = 2.5f;

    public readonly Position position;

    protected readonly int m_adId;
    protected readonly FeatureEntry m_buttonContent;

    /// <summary>The button follows the changes of ad fill.</summary>
    protected bool m_isActive;

    private readonly string _name;
    private readonly Vector2 m_originalSizeDelta;
    private readonly ClipPlayer m_animator;
    private readonly string m_attention;
    private int? m_adFillCallbackId;
    private Tween? _unfolding;
    private float _unfolded;

    /// <summary>The tile has room for a longer caption than the round button.</summary>
    protected OfferButton(Position position, int adId, string picture, string term, string? shortTerm, string attention)
    {
        (this.position, m_adId, _name) = (position, adId, GetType().Name);
        m_buttonContent = IsHome ? FeatureTile(picture, term) : RoundFeature(picture, shortTerm);
        m_originalSizeDelta = IsHome ? new Vector2(0, TileHeight) : new Vector2(158, 136);
        (m_animator, m_attention) = (m_buttonContent.Picture.Node.Add(new ClipPlayer(Wobble(attention)) { Enabled = false }), attention);
    }

    public enum Position
    {
        Home,
        Game,
    }

    public bool isShow => m_buttonContent.Node.Active;

    protected static AdInfo AdInfo => DataMgr.S.adInfo;

    protected static S3Config Remote => DataMgr.S.s3Config;

    protected bool IsHome => position == Position.Home;

    /// <summary>Whether the player has won enough games for this ad position.</summary>
    protected bool IsUnlocked => DataMgr.S.player.totalWinCount + 1 >= ADMgr.S.adConfig.GetAdOpenLevelConfig(m_adId);

    public void Appear(bool animated)
    {
        _unfolding?.Kill();
        SetShown(true);
        if (!animated || _unfolded == 1)
        {
            Settle(shown: true);
            return;
        }

        StartUnfolding(1, "Appear");
    }

    public void Disappear(bool animated)
    {
        _unfolding?.Kill();
        if (animated && isShow)
            StartUnfolding(0, "Disppear");
        else
            Settle(shown: false);
    }

    protected override Node Build()
    {
        var content = m_buttonContent.Named(_name).Hidden();
        var place = new Node($"{_name}Place") { IgnoresLayout = true };
        return place.With(IsHome ? content.Spanning(Anchor.Left, Anchor.Right, new Insets(0, -TileHeight / 2)) : content.At(Anchor.Center));
    }

    protected override void OnStarted()
    {
        m_buttonContent.Clicked += OnClick;
        m_adFillCallbackId = ADMgr.S.AddAdFillChangedListener(adType =>
        {
            if (m_isActive)
                OnAdFillChanged(adType);
        });
    }

    protected override void OnDestroyed()
    {
        if (m_adFillCallbackId is { } id)
            ADMgr.S.RemoveAdFillChangedListener(id);
    }

    protected abstract void OnClick();

    protected abstract void OnAdFillChanged(ADMgr.AdType adType);

    /// <summary>Wobbles the picture now and after every pause, until the button's timed calls are cancelled.</summary>
    protected void PlayAnimation(float pause)
    {
        CancelCalls();
        Every(AttentionSeconds + pause, firstAfter: 0, call: () =>
        {
            m_animator.Enabled = true;
            m_animator.Play(m_attention);
        });
    }

    private static Clip Wobble(string name) => new Clip(name, AttentionSeconds)
        .Scale("", (0, 1), (0.3f, 1.14f), (1.1f, 1.14f), (1.5f, 1))
        .Turn("", (0.2f, 0), (0.4f, 10), (0.6f, -10), (0.8f, 8), (1, -6), (1.3f, 0));

    private void StartUnfolding(float to, string action)
    {
        m_buttonContent.Untouchable();
        _unfolding = Tween.Value(Node, _unfolded, to, kAppearAnimDuration, Unfold)
            .WithId($"{position}{_name}{action}").OnComplete(() => Settle(shown: to == 1));
    }

    private void Settle(bool shown)
    {
        Unfold(shown ? 1 : 0);
        SetShown(shown);
        m_buttonContent.Node.GetOrAdd<Group>().TakesHits = shown;
    }

    private void SetShown(bool shown) => (m_buttonContent.Node.Active, Node.IgnoresLayout) = (shown, !shown);

    private void Unfold(float fraction)
    {
        _unfolded = fraction;
        Node.Sized(m_originalSizeDelta.X * fraction, m_originalSizeDelta.Y * fraction);
        m_buttonContent.Scaled(fraction);
    }
}
