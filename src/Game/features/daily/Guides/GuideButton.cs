namespace Game.Features;

/// <summary>Sits on a button or a toggle, so that a guide can find it by its tag and point at it.</summary>
public class GuideButton : Component
{
    /// <summary>Whether the finger taps for ever, or comes out once every <see cref="m_delay"/> seconds.</summary>
    public enum AniType { LOOP, ONCE }

    public string? guideTag;

    /// <summary>What a modal guide dims the screen with.</summary>
    public Color maskColor = Color.Black.WithAlpha(180 / 255f);

    /// <summary>The seconds before a guide on this control appears.</summary>
    public float delay;

    /// <summary>Whether the control pulses in a modal guide.</summary>
    public bool animated = true;
    public Vector2 fingerOffset;
    public AniType m_type;

    /// <summary>Gets a punch when the finger comes out.</summary>
    public Node? m_trAniNode;
    public float m_delay = 6;

    private Action? m_clickCallback;
    private Node? m_tfGuideEffect;

    /// <summary>The control was clicked, or its value has changed.</summary>
    public event Action? Pressed;

    /// <summary>Makes the control findable before it is enabled.</summary>
    public void ForceRegist() => TaskGuide.S.RegistGuideButton(this);

    /// <summary>Shows a finger on the control until it is pressed. The rest of the screen stays usable.</summary>
    public void ShowFreeGuide(Action? clickCallback)
    {
        m_clickCallback = clickCallback;
        StartRoutine(ShowFinger());
    }

    public void PauseFreeGuide() => Cancel(bClean: true);

    /// <param name="bClean">Also removes the finger.</param>
    public void Cancel(bool bClean)
    {
        StopAllRoutines();
        Pressed -= OnGuidedPress;
        if (bClean)
        {
            m_tfGuideEffect?.Hidden().Destroy();
            m_tfGuideEffect = null;
        }
    }

    protected override void OnCreated()
    {
        Node.Get<Button>()?.Clicked += () => Pressed?.Invoke();
        Node.Get<Toggle>()?.Changed += _ => Pressed?.Invoke();
    }

    protected override void OnEnabled() => ForceRegist();

    protected override void OnDisabled()
    {
        TaskGuide.S.UnRegistGuideButton(this);
        Cancel(bClean: false);
    }

    private IEnumerable<Wait> ShowFinger()
    {
        yield return Wait.Seconds(delay);
        Cancel(bClean: true);
        Pressed += OnGuidedPress;
        if (GameDefines.S.GetUIEffect(UIEffectName.GuideEffect) is not { } effect)
        {
            yield break;
        }

        m_tfGuideEffect = Node.AddChild(effect.template().Pinned(Anchor.Center, fingerOffset.X, fingerOffset.Y));
        if (m_type == AniType.ONCE)
        {
            StartRoutine(FingerOut(m_tfGuideEffect.Require<GuideFinger>()));
        }
    }

    private IEnumerable<Wait> FingerOut(GuideFinger finger)
    {
        while (true)
        {
            if (m_trAniNode is { } punched)
            {
                punched.KillTweens();
                punched.TweenPunchScale(new Vector3(-0.1f, 0.3f, 0.3f), 1, vibrato: 5).Delayed(2).OnComplete(() => punched.Scaled(1));
            }

            finger.ComeOutOnce();
            yield return Wait.Seconds(m_delay);
        }
    }

    private void OnGuidedPress()
    {
        Cancel(bClean: true);
        Callbacks.Take(ref m_clickCallback)?.Invoke();
    }
}

/// <summary>A <see cref="GuideButton"/> that asks for its own guide whenever it is enabled.</summary>
public sealed class AutoGuideButton : GuideButton
{
    public int targetLevel;
    public bool isForce;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (guideTag != null)
        {
            TaskGuide.S.CheckAndShowSingleTimeGuide(guideTag, targetLevel, isForce);
        }
    }
}
