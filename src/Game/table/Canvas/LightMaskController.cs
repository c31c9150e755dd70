/*
 * Fades or sets the alpha of a full-colour mask on each LightMaskEvent, listening from OnStarted
 * until OnDestroyed.
 */
namespace Game.CardGame;

/// <summary>Dims the table while a hint shows.</summary>
public sealed class LightMaskController : Component
{
    public const string ANIMATION_ID = "SwitchLight";
    public const float DEFAULT_ALPHA = 0.45f;

    private readonly Box m_imageMask = new(Color.Clear) { TakesHits = false };

    /// <summary>
    /// The threshold is 0.225, so during a fade the answer flips about halfway.
    /// </summary>
    public bool IsLightOn => m_imageMask.Alpha < DEFAULT_ALPHA / 2;

    /// <summary>A fade that a later switch interrupts never calls back.</summary>
    public void SwitchLight(LightMaskEvent change)
    {
        Tweens.Kill(ANIMATION_ID);
        var (on, duration, finished) = change.lightMaskContext;
        var (from, to) = on ? (DEFAULT_ALPHA, 0f) : (0f, DEFAULT_ALPHA);
        // A fade begins at its fixed end value, whatever alpha the killed one had reached; without
        // a duration the target is set directly.
        m_imageMask.Alpha = duration > 0 ? from : to;
        if (duration > 0)
        {
            m_imageMask.TweenFade(to, duration).WithId(ANIMATION_ID).OnComplete(finished);
        }
        else
        {
            finished?.Invoke();
        }
    }

    protected override Node Build() => new Node().Having(m_imageMask);

    protected override void OnStarted() => EventBus.S.Subscribe<LightMaskEvent>(SwitchLight);

    protected override void OnDestroyed() => EventBus.S.Unsubscribe<LightMaskEvent>(SwitchLight);
}
