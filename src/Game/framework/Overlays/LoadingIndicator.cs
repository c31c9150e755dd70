/*
 * Show opens the dialog and keeps it in a static field, which Dismiss uses to find it again. The
 * first Reload fades in the mask and the text, and the end of the text's fade starts the looping
 * suits. The status keeps later calls from starting these tweens twice.
 */
namespace Game.Framework;

/// <summary>Covers the screen while the player has to wait for an answer: four suits turn over, again and again.</summary>
public sealed partial class LoadingIndicator : Component
{
    private const float Beat = 0.3f;

    private static LoadingIndicator? openingIndicator;

    private Status m_status;

    public enum Status
    {
        None,
        Appearing,
        Showing,
        Disappearing,
    }

    /// <summary>Opens the indicator; one that is up already only changes its text.</summary>
    public static void Show(string text)
    {
        openingIndicator = UIMgr.S.OpenUIDialog<LoadingIndicator>(UIDialogName.LoadingIndicator);
        openingIndicator?.Reload(text);
    }

    public static void Dismiss()
    {
        if (!openingIndicator.IsAlive())
            return;

        // The suits' sequences loop without end, so they are stopped by their ids before the
        // dialog closes.
        for (int i = 0; i < openingIndicator.m_goSuit.Count; i++)
            Tweens.Kill(SuitTweenId(i));

        UIMgr.S.CloseUIDialog(UIDialogName.LoadingIndicator);
    }

    private static string SuitTweenId(int index) => "LoadingIndicator_" + index;

    private void Reload(string text)
    {
        m_textLoading.Text = text;
        if (m_status != Status.None)
            return;

        m_status = Status.Appearing;
        m_maskImage.TweenFade(0.8f, 0.1f);
        m_lines.ForEach(line => line.TweenFill(1, Beat).Delayed(Beat));
        m_textLoading.Alpha = 0;
        // The suits start after 0.2 s, delay and fade together, while the lines still wait out
        // their 0.3 s.
        m_textLoading.TweenFade(1, 0.1f).Delayed(0.1f).OnComplete(TurnSuits);
    }

    private void TurnSuits()
    {
        m_status = Status.Showing;
        foreach (var (i, suit) in m_goSuit.Index())
        {
            // Each loop lasts 2.9 s whatever the index, so the suits stay in step. Suit 2 waits
            // 0.6 s, is open at 0.9 s and rests 1.4 s; suit 0 is open at 0.3 s and rests 2 s. Both
            // begin to close at 2.3 s.
            new Sequence(suit)
                .Wait(i * Beat).Then(suit.TweenScaleX(1, Beat).Eased(Ease.OutBack))
                .Wait(2 - i * Beat).Then(suit.TweenScaleX(0, Beat).Eased(Ease.InBack))
                .Wait(Beat).Looped().WithId(SuitTweenId(i));
        }
    }
}
