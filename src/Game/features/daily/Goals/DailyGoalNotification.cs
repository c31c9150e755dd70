namespace Game.Features;

/// <summary>
/// Announces the goals of a new day: a notice drops in, folds away, and its badge flies to the table's goals button. A dialog
/// that opens meanwhile ends it at once; its callback runs once, however it ends.
/// </summary>
public sealed partial class DailyGoalNotification : Component
{
    private const UINotificationName Name = UINotificationName.DailyGoalNotification;

    private readonly float m_moveY = 600;
    private float m_delay;
    private Sequence? m_seq;
    private Action? m_closeCallback;

    public static void Show(Action? closeCallback, float delay) =>
        UIMgr.S.OpenUINotification<DailyGoalNotification>(Name, notification =>
        {
            notification.m_closeCallback += closeCallback;
            notification.m_delay = delay;
        });

    protected override void OnStarted()
    {
        EventSystem.S.Register(UIPageMessage.UIDialogDidShow, OnDialogDidShow);
        float restY = m_rtT.AnchoredPosition.Y;
        m_rtT.AnchoredPosition = new Vector2(m_rtT.AnchoredPosition.X, restY + m_moveY);
        m_seq = new Sequence(Node)
            .Then(m_rtT.TweenAnchoredMoveY(restY, 0.3f))
            .Wait(3)
            .Then(m_rtBg.TweenScale(0, 0.3f))
            .With(m_rtRound.TweenAnchoredMoveX(0, 0.3f))
            .Wait(0.4f)
            .Then(FlyToButton())
            .Delayed(m_delay)
            .OnComplete(Arrive);
    }

    protected override void OnDestroyed()
    {
        m_seq?.Kill();
        EventSystem.S.UnRegister(UIPageMessage.UIDialogDidShow, OnDialogDidShow);
        Callbacks.Take(ref m_closeCallback)?.Invoke();
    }

    /// <summary>Follows the button, which may move while the badge is on its way.</summary>
    private Tween FlyToButton()
    {
        var from = Vector3.Zero;
        var scale = Vector3.One;
        return Tween.Value(m_rtRound, 0, 1, 0.4f, progress =>
        {
            var target = ButtonDaily.m_instance?.targetTrans ?? m_rtRound;
            m_rtRound.Position = Vector3.Lerp(from, target.Position, progress);
            m_rtRound.LocalScale = Vector3.Lerp(scale, new Vector3(0.88f, 0.88f, 1), progress);
        }).OnStart(() => (from, scale) = (m_rtRound.Position, m_rtRound.LocalScale));
    }

    private void Arrive()
    {
        m_rtRound.Active = false;
        if (ButtonDaily.m_instance is { } button)
        {
            button.Animation(1.3f, Close);
        }
        else
        {
            Close();
        }
    }

    private void Close()
    {
        Callbacks.Take(ref m_closeCallback)?.Invoke();
        UIMgr.S.CloseUINotification(Name);
    }

    private void OnDialogDidShow(int key, object?[] param) => Close();
}
