/*
 * OnStarted flies the card in, the end of that flight enables the reveal, and the reveal's end
 * calls OnFlipFinished, which flies the card back and leads to Finish. A click enters the same
 * chain further on by completing the tween of the moment, so the tweens' completion handlers run
 * on that path too. m_nAnimationStatus decides what a click does.
 */
namespace Game.Features;

/// <summary>
/// Flies a bought card from its row to the middle of the screen, reveals it and flies it back. One click jumps to the revealed
/// card, and a second sends it away.
/// </summary>
public sealed class CardFaceNewCommingPanel : Component
{
    /// <summary>How far the two inner control points of a flight lie from its start, in world units.</summary>
    private static readonly Vector3 FirstBend = new(-0.5f, 0.5f, 0);
    private static readonly Vector3 SecondBend = new(-1, -1, 0);

    private readonly Box m_maskImage = new(Color.Black.WithAlpha(0));
    private readonly Button m_buttonSkip = ClickCatcher().Named("Skip");
    private readonly Node m_cardContainerObj = new("Card");
    private readonly CardFaceAnimation m_animatedCardObj = new CardFaceAnimation().Hidden();
    private Vector3 animationStartPosition;
    private int cardNo;
    private CardGame.CardFaceTheme? cardFaceTheme;
    private Action? finishedCallback;
    private Status m_nAnimationStatus;
    private Tween? m_tweenerAppear;
    private Tween? m_tweenerDisappear;

    /// <summary>
    /// A new panel starts as Appearing, the zero value, and stays so through both the flight in and
    /// the reveal.
    /// </summary>
    private enum Status
    {
        Appearing,
        Skipped,
        Leaving,
    }

    public static void Show(CardGame.CardFaceTheme theme, int cardNo, Vector3 startPosition, Action? callBack) =>
        UIMgr.S.OpenUIDialog<CardFaceNewCommingPanel>(UIDialogName.CardFaceNewCardCommingDialog, panel =>
        {
            (panel.cardFaceTheme, panel.cardNo) = (theme, cardNo);
            (panel.animationStartPosition, panel.finishedCallback) = (startPosition, callBack);
        });

    protected override Node Build() => m_maskImage.Stretched().Having(new Sorting { Layer = Layer.Popup })
        .With(m_cardContainerObj.With(m_animatedCardObj), m_buttonSkip).Named(nameof(CardFaceNewCommingPanel)).Node;

    protected override void OnStarted()
    {
        m_buttonSkip.Clicked += OnClickSkip;
        m_maskImage.TweenFade(0.8f, 0.5f);
        m_cardContainerObj.Position = animationStartPosition;
        (m_animatedCardObj.cardNo, m_animatedCardObj.cardFaceTheme) = (cardNo, cardFaceTheme);
        m_animatedCardObj.cardAppearCallBack = OnFlipFinished;
        // The card's OnStarted reads its number and theme, so both are set before it is made
        // active.
        m_animatedCardObj.Node.Active = true;
        m_tweenerAppear = Fly(animationStartPosition, Vector3.Zero, scales: (1, 1.5f), 0.6f)
            .Eased(Ease.InQuad).OnComplete(() => m_animatedCardObj.Player.Enabled = true);
    }

    private Tween Fly(Vector3 from, Vector3 to, (float From, float To) scales, float seconds) =>
        Tween.Value(Node, 0, 1, seconds, t =>
        {
            // Both bends are measured from the start of the flight, so the way back has its own
            // curve and doesn't retrace the way in.
            m_cardContainerObj.Position = Utils.CalculateBezierPoint(t, from, from + FirstBend, from + SecondBend, to);
            m_cardContainerObj.Scaled(float.Lerp(scales.From, scales.To, t));
        });

    /// <summary>
    /// Reached from the reveal's last event, or from the second click after a skip.
    /// </summary>
    private void OnFlipFinished()
    {
        m_nAnimationStatus = Status.Leaving;
        m_maskImage.TweenFade(0, 0.5f).Delayed(0.3f);
        // Begins at 1.5, the scale at which the flight in ended, so that the card doesn't jump.
        m_tweenerDisappear = Fly(Vector3.Zero, animationStartPosition, scales: (1.5f, 0.4f), 0.9f)
            .Eased(Ease.InBack).OnComplete(Finish);
    }

    private void Finish()
    {
        finishedCallback?.Invoke();
        UIMgr.S.CloseUIDialog(UIDialogName.CardFaceNewCardCommingDialog);
    }

    private void OnClickSkip()
    {
        if (m_nAnimationStatus == Status.Appearing)
        {
            // Completing the flight runs its handler, which enables the player. The player must
            // therefore be stopped after this line, or the reveal would play on.
            m_tweenerAppear?.Complete();
            m_animatedCardObj.Player.Enabled = false;
            // Hides the back, rays, glow and sparkles at whatever point the clip left them. The
            // face goes too, and ForceSkip shows it again, so it has to come after this loop.
            foreach (var part in m_animatedCardObj.Node.Children)
                part.Active = false;

            m_animatedCardObj.ForceSkip();
            m_nAnimationStatus = Status.Skipped;
            return;
        }

        if (m_nAnimationStatus == Status.Skipped)
            OnFlipFinished();

        // After a skip the flight back has only just been started, and is ended in the same click.
        // If the reveal ran to its end, a click during the flight back cuts that short. Either way
        // Finish runs.
        m_tweenerDisappear?.Complete();
    }
}
