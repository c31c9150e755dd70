/*
 * Plays a refused tap, two kinds of win and an animation left to the host, each a TableAnimation
 * that is started once through DoAnimation. The finished action passed to it tells the table that
 * the animation is over. Both wins keep that action in a field and run it from Cancel too, so it
 * is called once whichever way they end. The refused tap and the host's animation do not run it
 * from their own Cancel.
 */
namespace Game.CardGame.Solitaire;

/// <summary>A refused tap: the card shakes, and the cards above it in its column shake with it.</summary>
public sealed class TableAnimationUserOperationWrong(string tag, CardUI cardUI, float duration) : TableAnimation(tag)
{
    private CardUI? m_cardUI = cardUI;
    private readonly float m_animationDuration = duration;
    private List<CardUI>? m_animatedCards;

    public override void DoAnimation(SolitaireTableCanvas tableUI, Action finishedAction)
    {
        SFXMgr.Game(GameSound.Error);
        var card = m_cardUI!;
        m_animatedCards = tableUI.RunFrom(card);
        // Each card becomes a child of the one before it, so shaking the first moves them all. In
        // a run of three, card 1 hangs on card 0 and card 2 on card 1.
        for (int i = 1; i < m_animatedCards.Count; i++)
        {
            m_animatedCards[i].SetToParent(m_animatedCards[i - 1].Node);
        }

        card.DoShakeAnimation(m_animationDuration, () =>
        {
            finishedAction();
            // Cancel is the clean-up here. If the finished action has already cancelled this
            // animation, the second call finds null fields and returns.
            Cancel();
        });
    }

    public override void Cancel()
    {
        if (m_cardUI is not { } card || m_animatedCards is not { } shaken)
        {
            return;
        }

        card.CancelAnimation(keepStatus: true);
        // The first card is skipped because it was not given a new parent.
        foreach (var other in shaken.Skip(1))
        {
            other.RevertToRealStatus();
        }

        (m_cardUI, m_animatedCards) = (null, null);
    }
}

/// <summary>The win with the clip of the win-animation theme in use, played by the table's own player.</summary>
public sealed class TableAnimationWin(string tag, Clip clip) : TableAnimation(tag)
{
    private const float Tail = 0.31f;
    private const float SoundDelay = 0.45f;

    private SolitaireTableCanvas? m_tableUI;
    private readonly Clip m_animationClip = clip;
    private int m_callbackTimerId = -1;
    private int m_soundTimerId = -1;
    private Action? m_finishedAction;

    public override void DoAnimation(SolitaireTableCanvas tableUI, Action finishedAction)
    {
        (m_tableUI, m_finishedAction) = (tableUI, finishedAction);
        tableUI.winPlayer.PlayWinClip(m_animationClip);
        // The end is timed, not signalled by the player: a clip of length 2 is over after 2.31.
        m_callbackTimerId = Brask.Timer.S.Post2Scale(_ =>
        {
            m_callbackTimerId = -1;
            Stop();
        }, m_animationClip.Length + Tail);
        m_soundTimerId = Brask.Timer.S.Post2Scale(_ =>
        {
            m_soundTimerId = -1;
            SFXMgr.Game(GameSound.WinAnimation);
        }, SoundDelay);
    }

    public override void Cancel()
    {
        CancelTimer(ref m_callbackTimerId);
        CancelTimer(ref m_soundTimerId);
        Stop();
    }

    private void Stop()
    {
        if (m_tableUI?.winPlayer is { } player && player.IsAlive())
        {
            player.ClearWinClip();
        }

        // The field is emptied before the call, so a Cancel from inside the finished action cannot
        // run it again.
        var finished = m_finishedAction;
        m_finishedAction = null;
        finished?.Invoke();
    }
}

/// <summary>The falling win: from the Kings down, the cards drop in rows of four to the foot of the table and bounce.</summary>
public sealed class TableAnimationWinFall(string tag) : TableAnimation(tag)
{
    private const float FallTime = 2;

    private readonly List<Tween> m_listTweener = [];
    private Action? m_finishedAction;

    public override void DoAnimation(SolitaireTableCanvas tableUI, Action finishedAction)
    {
        m_finishedAction = finishedAction;
        SFXMgr.Game(GameSound.WinAnimation);
        var cards = tableUI.animationPile.cardUIs;
        // Without cards no tween would ever complete, so the end must be reported here.
        if (cards is not [var first, ..])
        {
            Finish();
            return;
        }

        var node = first.Node;
        var home = node.AnchoredPosition;
        // The first card is moved to the foot of the first column just to read that height in its
        // own anchored coordinates, then put back before any tween reads its place.
        node.Position = tableUI.tableauPiles[0].GetBottomCenterWorldPosition();
        float landing = node.AnchoredPosition.Y + node.Size.Y * 0.5f;
        node.AnchoredPosition = home;
        for (int g = 0; g < Card.SuitSize; g++)
        {
            for (int k = 0; k < 4; k++)
            {
                // Counts down from the end of the pile: row 0 takes positions 51 to 48, row 12
                // takes 3 to 0. A shorter pile skips the positions it lacks.
                int position = Card.DeckSize - 1 - 4 * g - k;
                if (position >= cards.Count)
                {
                    continue;
                }

                var card = cards[position].Node;
                float delay = 0.07f * g + 0.08f * k;
                float spread = (0.5f - Chance.Value) * 160;
                // The first card of a row goes 360 to the right, the fourth 120, each shifted by
                // the random spread.
                m_listTweener.Add(card.TweenAnchoredMoveX(card.AnchoredPosition.X + 360 - 80 * k + spread, FallTime).Delayed(delay));
                var fall = card.TweenAnchoredMoveY(landing, FallTime).Eased(Ease.OutBounce).Delayed(delay);
                // Position 0 has the longest delay, 0.07 * 12 + 0.08 * 3 = 1.08, and all falls
                // last equally long, so its landing ends the whole animation.
                m_listTweener.Add(position == 0 ? fall.OnComplete(Finish) : fall);
            }
        }
    }

    public override void Cancel()
    {
        foreach (var tween in m_listTweener)
        {
            tween.Kill();
        }

        m_listTweener.Clear();
        Finish();
    }

    private void Finish()
    {
        var finished = m_finishedAction;
        m_finishedAction = null;
        finished?.Invoke();
    }
}

/// <summary>An animation that the host plays, such as the magic's; without a host it is over at once.</summary>
public sealed class TableAnimationExternal(string tag, object?[] otherInfo) : TableAnimation(tag)
{
    private object?[]? m_otherInfo = otherInfo;
    private SolitaireTableCanvas? m_tableUI;

    public override void DoAnimation(SolitaireTableCanvas tableUI, Action finishedAction)
    {
        m_tableUI = tableUI;
        // A host that returns true takes over the duty to call the finished action; on false it is
        // called here, still inside DoAnimation.
        if (tableUI.playExternalAnimationDelegate is not { } play || !play(tag, finishedAction, m_otherInfo))
        {
            finishedAction();
        }
    }

    public override void Cancel()
    {
        if (m_tableUI?.stopExternalAnimationDelegate is { } stop)
        {
            stop(tag);
        }
        else
        {
            m_otherInfo = null;
        }

        // Forgetting the table keeps a second Cancel from calling the host's stop again.
        m_tableUI = null;
    }
}
