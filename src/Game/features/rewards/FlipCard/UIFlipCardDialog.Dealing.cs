/*
 * PlayEntrance sets the cards at their starts and schedules five steps on one clock. Each card
 * step records its phase, from which OnOrientationChanged can rebuild the scene without replaying
 * it. The arrays of places and delays go by a card's position in m_cards, and Deal shuffles
 * m_cards itself, so from then on a position means the new place. The delays and durations must be
 * changed together with the times in PlayEntrance.
 */
namespace Game.Features;

// The cards come in, show their values, gather face down and are dealt out again.
public sealed partial class UIFlipCardDialog
{
    private static readonly Vector2[] m_posPortrait = [new(-300, 230), new(300, 230), new(0, 0), new(-300, -230), new(300, -230)];
    private static readonly Vector2[] m_posLandScape = [new(-600, -130), new(-300, -50), new(0, 0), new(300, -50), new(600, -130)];
    private static readonly float[] m_cardAppearDelay = [0.5f, 0.1f, 0.3f, 0.1f, 0.3f];
    private static readonly float[] m_cardCombineDelay = [0, 0.2f, 0.4f, 0.6f, 0.8f];
    private static readonly float[] m_cardSeparateDelay = [0, 0.1f, 0.3f, 0.2f, 0.4f];
    /// <summary>
    /// The fraction of its height about which each card flips as it gathers, so that they don't all
    /// turn alike.
    /// </summary>
    private static readonly float[] GatherPivots = [0.5f, 0.9f, 0.1f, 0.1f, 0.9f];

    private Phase _phase;

    private enum Phase
    {
        Outside,
        Shown,
        Gathered,
        Dealt,
        Picked,
    }

    private static Vector2[] m_cardOriginalPositions => Screen.IsPortrait ? m_posPortrait : m_posLandScape;

    private void PlayEntrance()
    {
        float edge = Utils.GetCanvasSize().Y / 2;
        var places = m_cardOriginalPositions;
        // The first card starts in the middle and the others at the top or bottom edge. In
        // portrait the second starts at x = -300 on the top edge, above place 0, though it belongs
        // in place 1, so it crosses the stage.
        Vector2[] starts = [Vector2.Zero, new(places[0].X, edge), new(places[3].X, -edge), new(places[4].X, -edge), new(places[1].X, edge)];
        foreach (var (card, start) in m_cards.Zip(starts))
            card.Scaled(0).Turned(180).Node.AnchoredPosition = start;

        After(0.1f, BringCardsIn);
        After(1.4f, () => DropTitle(edge));
        // The last card sets off 0.8 s later and takes 0.5 s, so all have gathered by 4.3, just
        // when Deal starts.
        After(3, Gather);
        After(4.3f, Deal);
        // The slowest card is dealt by 4.3 + 0.4 + 0.6 = 5.3 s, shortly before picking opens.
        After(5.4f, InvitePick);
    }

    private void BringCardsIn()
    {
        _phase = Phase.Shown;
        foreach (var (k, card) in m_cards.Index())
        {
            // Growing, moving and turning upright run together. The card flips to its value once
            // it is upright, while the last of the move may still be running.
            new Sequence(card.Node).Wait(m_cardAppearDelay[k])
                .Then(card.Node.TweenScale(1, 0.5f).Eased(Ease.InOutSine))
                .With(card.Node.TweenAnchoredMove(m_cardOriginalPositions[k], 0.55f).Eased(Ease.InOutSine))
                .With(card.Node.TweenLocalRotation(Vector3.Zero, 0.5f).Eased(Ease.InOutSine).OnComplete(() => card.Filp(0.5f, 0)));
        }
    }

    private void DropTitle(float height)
    {
        // The place from the layout is kept first, because the title is then lifted by the given
        // height and drops back to it.
        var m_titleOriginalPisition = m_rtTitle.AnchoredPosition;
        m_rtTitle.Active = true;
        m_rtTitle.AnchoredPosition += new Vector2(0, height);
        m_rtTitle.LocalScale = new Vector3(0.5f, 1, 1);
        m_rtTitle.TweenAnchoredMove(m_titleOriginalPisition, 0.5f).Eased(Ease.OutBack);
        m_rtTitle.TweenSize(new Vector2(600, TitleHeight), 0.35f).Eased(Ease.InOutSine).Delayed(0.4f);
        m_rtTitle.TweenScale(1, 0.45f).Eased(Ease.OutBack).Delayed(0.4f);
        GrowIn(m_closeButton, delay: 1);
    }

    private void Gather()
    {
        _phase = Phase.Gathered;
        foreach (var (k, card) in m_cards.Index())
        {
            // The flip waits for the card's own delay and starts with its move, so the cards turn
            // face down one after another.
            card.Node.TweenAnchoredMove(Vector2.Zero, 0.5f).Eased(Ease.InOutSine).Delayed(m_cardCombineDelay[k])
                .OnStart(() => card.Filp(GatherPivots[k], 0));
        }
    }

    private void Deal()
    {
        _phase = Phase.Dealt;
        for (int i = 0; i < m_cards.Length; i++)
        {
            // Swaps the cards in the array, not on the screen. The moves below then carry each to
            // its new place, while its index still tells which one it was.
            int other = Chance.Range(0, m_cards.Length);
            (m_cards[i], m_cards[other]) = (m_cards[other], m_cards[i]);
        }

        foreach (var (j, card) in m_cards.Index())
        {
            card.Node.TweenAnchoredMove(m_cardOriginalPositions[j], 0.6f).Eased(Ease.InOutQuart).Delayed(m_cardSeparateDelay[j])
                .OnComplete(card.Drift);
        }

        SFXMgr.Effect(EffectSound.DealADCards);
    }

    private void InvitePick()
    {
        GrowIn(m_textClickHint);
        foreach (var card in m_cards)
            card.ActiveClick(true);
    }

    /// <summary>Puts every card where, and as, the current phase would have left it.</summary>
    private void OnOrientationChanged(bool isPortrait)
    {
        // No card has come in yet, and BringCardsIn reads the places for the orientation of that
        // time.
        if (_phase == Phase.Outside)
            return;

        foreach (var (j, card) in m_cards.Index())
        {
            // Stops the tweens on the outer node, which still aim at the old orientation's places.
            // Snap does the same for the content.
            card.Node.KillTweens();
            card.Turned(0).Node.LocalScale = card == _picked ? PickedScale : Vector3.One;
            card.Node.AnchoredPosition = card == _picked ? PickedPlace : _phase == Phase.Gathered ? Vector2.Zero : m_cardOriginalPositions[j];
            // Has to come before Drift, since it would end the new drift along with the old.
            card.Snap(isOpen: _phase is Phase.Shown or Phase.Picked);
            if (_phase == Phase.Dealt)
                card.Drift();
        }
    }
}
