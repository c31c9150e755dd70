using Game.CardGame.Spider;

namespace Game.Shell;

/// <summary>The wand that knocks on the table where a run is about to gather.</summary>
public sealed class MagicWandEffect : Component
{
    private readonly MagicWandBehaviour m_magicWand = new();
    private Vector3 m_position;
    private Action? m_finishedCallback;

    /// <summary>The callback runs at the knock, while the wand still shows.</summary>
    public static void Show(Vector3 position, Action? finishedCallback)
    {
        if (UIMgr.S.OpenEffect<MagicWandEffect>(UIEffectName.MagicWandEffect) is { } effect)
            (effect.m_position, effect.m_finishedCallback) = (position, finishedCallback);
    }

    protected override Node Build() => new Node().Stretched().AboveDialogs().With(m_magicWand);

    protected override void OnStarted()
    {
        // The handle reaches to the left, where the first column has no room for it.
        var second = GameMgr.S.playingTableUI?.animationDirector.animationUtils.GetPileUI(SpiderRegion.Type.Tableau, 1);
        if (m_position.X < second?.Node.Position.X)
            m_magicWand.Node.LocalScale = new Vector3(-1, 1, 1);

        m_magicWand.Node.Position = m_position;
        m_magicWand.destoryCallback = Node.Destroy;
        m_magicWand.knockOnCallback = () =>
        {
            SFXMgr.Effect(EffectSound.MagicWand);
            Callbacks.Take(ref m_finishedCallback)?.Invoke();
        };
    }
}

/// <summary>The wand's animation, whose star strikes the node's own point.</summary>
public sealed class MagicWandBehaviour : Component
{
    private const float Knock = 0.75f;
    private const float Length = 1.7f;

    public Action? knockOnCallback;
    public Action? destoryCallback;

    public void OnMagicWandKnock() => knockOnCallback?.Invoke();

    public void OnMagicWandOver() => destoryCallback?.Invoke();

    protected override Node Build()
    {
        var stars = new Particles(Art.Get("props/sparkle"), Art.Get("props/confetti_star"))
        {
            Burst = 32,
            Tints = [Palette.Gold, Palette.GoldTint, Palette.Light],
            Size = (24, 56),
            Speed = (250, 800),
            Drag = 3,
            Spin = (-200, 200),
            Lifetime = (0.5f, 0.9f),
        };
        var clip = new Clip("Knock", Length)
            .Fade("Hand", (0, 0), (0.2f, 1), (1.1f, 1), (1.4f, 0))
            .Turn("Hand", (0, 10), (0.55f, 48), (Knock, 0, Ease.InCubic), (1.1f, 16, Ease.OutQuad))
            .Show("Glow", Knock).Scale("Glow", (Knock, 0.3f), (1.2f, 1.3f, Ease.OutCubic))
            .Fade("Glow", (Knock + 0.15f, 1), (1.4f, 0))
            .At(Knock, stars.Play).At(Knock, OnMagicWandKnock).At(Length, OnMagicWandOver);

        // The hand holds the lower left end of the wand, and the wand swings around it.
        return new Node().Sized(0).Having(new ClipPlayer(clip)).With(
            Glow(520).Hidden(),
            new Node("Hand").Sized(0).At(Anchor.Center, -160, -170)
                .With(Picture("props/wand", 300).At(Anchor.BottomLeft, -30, -30)),
            stars.Sized(0));
    }
}
