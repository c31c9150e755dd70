namespace Game.Features;

/// <summary>Fills a day's tick, a little each frame, and says when it is full.</summary>
public sealed class DailySignCheckerCtrl : Component
{
    private const float Step = 0.04f;

    private Image m_image = null!;
    private bool m_running;
    private Action? m_finishCall;

    public void setVisble(bool update, float fill, Action? finishCall)
    {
        m_image.FillAmount = fill;
        m_finishCall = finishCall;
        m_running = update;
    }

    /// <summary>For the events of an animation clip: they only hand over to the caller.</summary>
    public void ScaleAniStart() => ThisCallBack();

    public void ThisCallBack() => m_finishCall?.Invoke();

    protected override void OnCreated()
    {
        m_image = Node.Require<Image>();
        m_image.FillMode = FillMode.Clockwise;
    }

    protected override void Update()
    {
        if (!m_running)
            return;

        if (m_image.FillAmount + Step < 1)
        {
            m_image.FillAmount += Step;
            return;
        }

        m_image.FillAmount = 1;
        m_running = false;
        Callbacks.Take(ref m_finishCall)?.Invoke();
    }
}
