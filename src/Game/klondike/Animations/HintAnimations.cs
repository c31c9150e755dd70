namespace Game.CardGame.Solitaire;

/// <summary>A hinted move: fake cards travel from the source to the target over the dimmed table, and fade away.</summary>
public sealed class TableAnimationHintCard(
    string tag, int hintStep, List<CardUI.CardUIStatus> from, bool tableFadeIn, bool tableFadeOut, float duration)
    : TableAnimation(tag)
{
    private const float LightTime = 0.2f;
    private const float FadeTime = 0.2f;

    private SolitaireTableCanvas? m_tableUI;
    private int m_callbackTimerId = -1;
    private int m_turnOffLightTimerId = -1;
    private readonly float m_animationDuration = duration;
    private List<CardUI.CardUIStatus>? m_uiStatusFrom = from;
    private readonly int m_hintStep = hintStep;
    private readonly bool m_tableFadeIn = tableFadeIn;
    private readonly bool m_tableFadeOut = tableFadeOut;

    public int hintStep => m_hintStep;

    public override void DoAnimation(SolitaireTableCanvas tableUI, Action finishedAction)
    {
        m_tableUI = tableUI;
        var fakes = tableUI.hintPile.cardUIs.ToList();
        foreach (var (position, fake) in fakes.Index())
        {
            fake.DoChangeUIStatusAnimation(m_uiStatusFrom![position], tableUI.transContainer, m_animationDuration, null, 0);
        }

        if (m_tableFadeIn)
        {
            tableUI.SwitchLight(false, LightTime, null);
        }

        if (m_tableFadeOut)
        {
            m_turnOffLightTimerId = Brask.Timer.S.Post2Scale(_ =>
            {
                m_turnOffLightTimerId = -1;
                tableUI.SwitchLight(true, LightTime, null);
            }, m_animationDuration);
        }

        m_callbackTimerId = Brask.Timer.S.Post2Scale(_ =>
        {
            m_callbackTimerId = -1;
            foreach (var (position, fake) in fakes.Index())
            {
                fake.DoFadeAnimation(false, FadeTime, position > 0 ? null : () =>
                {
                    tableUI.ClearFakeCards();
                    finishedAction();
                });
            }
        }, m_animationDuration);
    }

    public override void Cancel()
    {
        if (m_tableUI is not { } table)
        {
            return;
        }

        CancelTimer(ref m_callbackTimerId);
        CancelTimer(ref m_turnOffLightTimerId);
        foreach (var fake in table.hintPile.cardUIs)
        {
            fake.CancelAnimation(keepStatus: true);
        }

        table.ClearFakeCards();
        table.SwitchLight(true, 0, null);
        (m_tableUI, m_uiStatusFrom) = (null, null);
    }
}

/// <summary>A hinted draw, or the waste to turn back: the stock blinks.</summary>
public sealed class TableAnimationHintHandPile(string tag, int hintStep, bool tableFadeIn, bool tableFadeOut, float duration)
    : TableAnimation(tag)
{
    private const float LightTime = 0.2f;

    /// <summary>The brightening ends just before the blink.</summary>
    private const float LightLead = 0.21f;

    private SolitaireTableCanvas? m_tableUI;
    private int m_turnOffLightTimerId = -1;
    private readonly float m_animationDuration = duration;
    private readonly int m_hintStep = hintStep;
    private readonly bool m_tableFadeIn = tableFadeIn;
    private readonly bool m_tableFadeOut = tableFadeOut;

    public int hintStep => m_hintStep;

    public override void DoAnimation(SolitaireTableCanvas tableUI, Action finishedAction)
    {
        m_tableUI = tableUI;
        tableUI.handPile.DoBlinkAnimation(m_animationDuration, finishedAction);
        if (m_tableFadeIn)
        {
            tableUI.SwitchLight(false, LightTime, null);
        }

        if (m_tableFadeOut)
        {
            m_turnOffLightTimerId = Brask.Timer.S.Post2Scale(_ =>
            {
                m_turnOffLightTimerId = -1;
                tableUI.SwitchLight(true, LightTime, null);
            }, m_animationDuration - LightLead);
        }
    }

    public override void Cancel()
    {
        if (m_tableUI is not { } table)
        {
            return;
        }

        CancelTimer(ref m_turnOffLightTimerId);
        table.handPile.CancelAnimation();
        table.SwitchLight(true, 0, null);
        m_tableUI = null;
    }
}
