namespace Game.Shell;

/// <summary>Shows a prize on a glowing ground, and carries it to where it is kept. A start of zero is the middle.</summary>
public sealed class NotificationBgEffect : Component
{
    private const float m_offsetY = 120;
    private const float TextSize = 70;

    private Label m_textNum = null!;
    private Image m_imageTarget = null!;
    private Node m_trBgk = null!;
    private Node m_goBgk = null!;
    private Node m_rtBg = null!;

    /// <summary>Carries a picture and a text. Without a colour the picture keeps its own.</summary>
    public static void Show(string str, Sprite? sprite, Action? callBack, Vector3 startPos, Vector3 endPos, Color color = default)
    {
        if (Open() is not { } effect)
            return;

        effect.m_goBgk.Active = true;
        effect.m_imageTarget.Sprite = sprite;
        if (color != default)
            effect.m_imageTarget.Color = color;

        effect.m_textNum.Text = str;
        effect.Fly(startPos, endPos, callBack);
    }

    /// <summary>Carries an object, which is destroyed with the effect.</summary>
    public static void Show(Node tr, bool isShowBg, Vector3 startPos, Vector3 endPos, Action? callBack)
    {
        if (Open() is not { } effect)
            return;

        var size = tr.Size;
        (effect.m_rtBg.Active, effect.m_rtBg.Size) = (isShowBg, size);
        tr.SetParent(effect.m_trBgk);
        tr.At(Anchor.Center).Sized(size.X, size.Y).Scaled(1);
        effect.Fly(startPos, endPos, callBack);
    }

    protected override Node Build() => new Node().Stretched().AboveDialogs().With(m_trBgk = new Node("Carrier").With(
        m_goBgk = CenteredColumn(0, Glow(560), m_imageTarget = Picture(null, 160), m_textNum = Figure(size: TextSize).OnDark())
            .At(Anchor.Center).Hidden().Node,
        m_rtBg = new Node("Ground").At(Anchor.Center).With(new Node().AsPaper().Stretched(-Space.S)).Hidden()));

    private static NotificationBgEffect? Open() => UIMgr.S.OpenEffect<NotificationBgEffect>(UIEffectName.NotificationBgEffect);

    private void Fly(Vector3 startPos, Vector3 endPos, Action? callBack)
    {
        var start = startPos == Vector3.Zero ? new Vector3(0, m_offsetY, 0) : Node.ToLocal(startPos);
        m_trBgk.Scaled(0).LocalPosition = start;
        new Sequence(Node).Then(m_trBgk.TweenScale(1, 0.3f)).Wait(0.3f)
            .ThenFlyAway(m_trBgk, FlightPath.ToTarget(start, Node.ToLocal(endPos)))
            .Then(callBack).Then(Node.Destroy);
    }
}
