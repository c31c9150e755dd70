namespace Game.CardGame.Solitaire;

/// <summary>A hint over the table, which dims while it shows and lights up again when it ends or is cancelled.</summary>
public abstract class TableAnimationHint(string tag, int hintStep, bool tableFadeIn, bool tableFadeOut) : TableAnimation(tag)
{
    private const float LightTime = 0.2f;

    private readonly int m_hintStep = hintStep;
    private readonly bool m_tableFadeIn = tableFadeIn;
    private readonly bool m_tableFadeOut = tableFadeOut;
    private int m_turnOffLightTimerId = -1;

    public int hintStep => m_hintStep;

    /// <summary>Dims the table, if this hint does, and lights it again after so many seconds, if this hint does.</summary>
    protected void DimTable(SolitaireTableCanvas tableUI, float lightAgainAfter)
    {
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
            }, lightAgainAfter);
        }
    }

    protected void LightTableNow(SolitaireTableCanvas tableUI)
    {
        CancelTimer(ref m_turnOffLightTimerId);
        tableUI.SwitchLight(true, 0, null);
    }
}

/// <summary>A hinted move: fake cards travel from the source to the target over the dimmed table, and fade away.</summary>
public sealed class TableAnimationHintCard(
    string tag, int hintStep, List<CardUI.CardUIStatus> from, bool tableFadeIn, bool tableFadeOut, float duration)
    : TableAnimationHint(tag, hintStep, tableFadeIn, tableFadeOut)
{
    private const float FadeTime = 0.2f;

    private SolitaireTableCanvas? m_tableUI;
    private int m_callbackTimerId = -1;
    private readonly float m_animationDuration = duration;
    private List<CardUI.CardUIStatus>? m_uiStatusFrom = from;

    public override void DoAnimation(SolitaireTableCanvas tableUI, Action finishedAction)
    {
        m_tableUI = tableUI;
        var fakes = tableUI.hintPile.cardUIs.ToList();
        foreach (var (position, fake) in fakes.Index())
        {
            fake.DoChangeUIStatusAnimation(m_uiStatusFrom![position], tableUI.transContainer, m_animationDuration, null, 0);
        }

        DimTable(tableUI, m_animationDuration);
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
        foreach (var fake in table.hintPile.cardUIs)
        {
            fake.CancelAnimation(keepStatus: true);
        }

        table.ClearFakeCards();
        LightTableNow(table);
        (m_tableUI, m_uiStatusFrom) = (null, null);
    }
}

/// <summary>A hinted draw, or the waste to turn back: the stock blinks.</summary>
public sealed class TableAnimationHintHandPile(string tag, int hintStep, bool tableFadeIn, bool tableFadeOut, float duration)
    : TableAnimationHint(tag, hintStep, tableFadeIn, tableFadeOut)
{
    /// <summary>The brightening ends just before the blink.</summary>
    private const float LightLead = 0.21f;

    private SolitaireTableCanvas? m_tableUI;
    private readonly float m_animationDuration = duration;

    public override void DoAnimation(SolitaireTableCanvas tableUI, Action finishedAction)
    {
        m_tableUI = tableUI;
        tableUI.handPile.DoBlinkAnimation(m_animationDuration, finishedAction);
        DimTable(tableUI, m_animationDuration - LightLead);
    }

    public override void Cancel()
    {
        if (m_tableUI is not { } table)
        {
            return;
        }

        table.handPile.CancelAnimation();
        LightTableNow(table);
        m_tableUI = null;
    }
}
