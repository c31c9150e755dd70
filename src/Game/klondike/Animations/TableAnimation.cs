namespace Game.CardGame.Solitaire;

/// <summary>
/// One animation of the Klondike table. It is started once, then finishes or is cancelled. Its finished action may run inside
/// <see cref="DoAnimation"/> and inside <see cref="Cancel"/>, so the table makes it current before starting it.
/// </summary>
public abstract class TableAnimation(string tag)
{
    public string tag { get; } = tag;

    public abstract void DoAnimation(SolitaireTableCanvas tableUI, Action finishedAction);

    public abstract void Cancel();

    /// <summary>The duration scaled by the player's animation speed.</summary>
    protected static float Paced(float duration) => DataMgr.S.settings.animationSpeed switch
    {
        Setting.AnimationSpeed.Slow => duration * 1.4f,
        Setting.AnimationSpeed.Fast => duration * 0.7f,
        _ => duration,
    };

    protected static void CancelTimer(ref int id)
    {
        if (id != -1)
        {
            Brask.Timer.Existing?.Cancel(id);
            id = -1;
        }
    }
}

/// <summary>Carries every card from where it was to where it now belongs. It ends once all 52 have arrived.</summary>
public sealed class TableAnimationRealCardsUIStatusChanged(
    string tag, float duration, List<CardUI.CardUIStatus> from) : TableAnimation(tag)
{
    private SolitaireTableCanvas? m_tableUI;
    private int m_timerId = -1;
    private readonly float m_animationDuration = duration;
    private List<CardUI.CardUIStatus>? m_uiStatusFrom = from;
    private int m_cardFinishedCount;
    private Action? m_finishedAction;

    public override void DoAnimation(SolitaireTableCanvas tableUI, Action finishedAction)
    {
        (m_tableUI, m_finishedAction) = (tableUI, finishedAction);
        if (tableUI.realCardUIs.Any(card => card.cardInfo is null) || m_uiStatusFrom is not { Count: Card.DeckSize } statuses)
        {
            Finish();
            return;
        }

        float duration = Paced(m_animationDuration);
        m_cardFinishedCount = 0;
        foreach (var card in tableUI.PiledCardUIs().ToList())
        {
            card.DoChangeUIStatusAnimation(statuses[card.cardInfo!.index], tableUI.transContainer, duration, Arrived, 0);
        }
    }

    public override void Cancel()
    {
        if (m_tableUI is not { } table)
        {
            return;
        }

        CancelTimer(ref m_timerId);
        foreach (var card in table.PiledCardUIs())
        {
            card.CancelAnimation(keepStatus: true);
        }

        (m_tableUI, m_uiStatusFrom, m_finishedAction) = (null, null, null);
    }

    private void Arrived(CardUI card)
    {
        if (++m_cardFinishedCount == Card.DeckSize && m_tableUI is not null)
        {
            m_timerId = Brask.Timer.S.Post2Scale(_ => Finish(), 0.01f);
        }
    }

    private void Finish()
    {
        m_timerId = -1;
        var finished = m_finishedAction;
        m_finishedAction = null;
        finished?.Invoke();
    }
}

/// <summary>The deal: the cards fly from the stock one after another, and those that lie face up turn on arrival.</summary>
public sealed class TableAnimationLicensing(string tag, float duration, List<CardUI.CardUIStatus> from) : TableAnimation(tag)
{
    public const float Stagger = 0.015f;

    private int m_curUpCount;
    private int m_upMaxCount;
    private readonly float m_animationDuration = duration;
    private readonly float m_animationDelay = Stagger;
    private readonly List<CardUI.CardUIStatus> m_uiStatusFrom = from;
    private Action? m_finishedAction;

    public override void DoAnimation(SolitaireTableCanvas tableUI, Action finishedAction)
    {
        m_finishedAction = finishedAction;
        float delay = 0;
        var moving = tableUI.PiledCardUIs(withStock: false).ToList();
        m_upMaxCount = moving.Count(card => card.cardInfo is { faceUp: true });
        foreach (var card in moving)
        {
            delay += m_animationDelay;
            card.DoChangeUIStatusAnimation(m_uiStatusFrom[card.cardInfo!.index], tableUI.transContainer, m_animationDuration, Arrived, delay);
        }

        if (m_upMaxCount == 0)
        {
            Cancel();
        }
    }

    /// <summary>Finishes the deal at once; the cards go on flying by themselves.</summary>
    public override void Cancel()
    {
        var finished = m_finishedAction;
        m_finishedAction = null;
        finished?.Invoke();
    }

    private void Arrived(CardUI card)
    {
        if (card.cardInfo is not { faceUp: true })
        {
            return;
        }

        var faceDown = card.GetCurrentUIStatus();
        card.SetFaceUp(true);
        card.SaveCurrentUIStatus();
        card.SetFaceUp(false);
        card.DoChangeUIStatusAnimation(faceDown, card.Node.Parent, m_animationDuration, Turned, 0);
    }

    private void Turned(CardUI card)
    {
        if (++m_curUpCount == m_upMaxCount)
        {
            Cancel();
        }
    }
}
