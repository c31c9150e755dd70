/*
 * Shows how a win moves the player through the difficulty being unlocked. Prepare has to come
 * first: it stores the target and draws the bar as it was. Show then fills the bar, and if the
 * target is 1 or more, Complete empties it and either swaps in the next picture or, at the last
 * one, shrinks the whole row away.
 */
namespace Game.Shell;

/// <summary>How far the win has brought the player through the difficulty that is being unlocked.</summary>
public sealed class BrainProgress : Component
{
    private const int LastIndex = 2;
    private const int MasteryReward = 100;

    private readonly Sprite?[] m_spriteBrainLevel =
        [Art.Get("result/brain_1"), Art.Get("result/brain_2"), Art.Get("result/brain_3")];
    private Image m_imageBrainLevel = null!;
    private Slider m_sliderBrainProgress = null!;
    private Label m_textBrainProgress = null!;
    private float m_targetProgress;
    private int m_headIndex;

    private bool IsComplete => m_targetProgress >= 1;

    /// <summary>Shows the progress as it was before the win; false when the win has added none.</summary>
    public bool Prepare()
    {
        if (DataMgr.S.difficulty.GetUnlockingExplicitDifficulty() is not { increasedProgress: not 0 } difficulty)
            return false;

        (m_targetProgress, m_headIndex) = (difficulty.progress, Math.Min(difficulty.index, LastIndex));
        m_imageBrainLevel.Sprite = m_spriteBrainLevel[m_headIndex];
        // With a progress of 0.6 and an increase of 0.2, the bar starts at 0.4 and Show fills it
        // to 0.6.
        ShowProgress(difficulty.progress - difficulty.increasedProgress);
        // Spent here, so a second call returns false until more progress is added.
        difficulty.increasedProgress = 0;

        // Paid now, because the player may leave before the bar has filled.
        if (IsComplete && m_headIndex == LastIndex)
            Coins.Credit(MasteryReward, $"{ECoinGainType.other}");

        return true;
    }

    /// <summary>Fills the bar, and returns how many seconds that takes.</summary>
    public float Show(float delay)
    {
        Tween.Value(Node, m_sliderBrainProgress.Value, m_targetProgress, 0.5f, ShowProgress)
            .Eased(Ease.Linear).Delayed(delay + 0.15f).OnComplete(IsComplete ? Complete : null);
        // 0.65 is the wait of 0.15 plus 0.5 of filling, without the caller's delay. Complete's
        // sequence adds 0.7, making 1.35, and 1.45 leaves 0.1 to spare.
        return IsComplete ? 1.45f : 0.65f;
    }

    protected override Node Build() => Row(Space.M,
        m_imageBrainLevel = Picture(null, 100),
        Column(Space.S / 2,
            Row(Space.S,
                Caption("Result.Skill").Bold().FlushLeft().OneLine().Growing(),
                m_textBrainProgress = Figure(size: TypeScale.Body)),
            m_sliderBrainProgress = ProgressBar()).Growing()).AsInset().Node;

    private void ShowProgress(float progress)
    {
        m_sliderBrainProgress.Value = progress;
        // The cast cuts instead of rounding, so 0.999 reads 99%.
        m_textBrainProgress.Text = $"{(int)(m_sliderBrainProgress.Value * 100)}%";
    }

    private void Complete()
    {
        ShowProgress(0);
        if (m_headIndex == LastIndex)
        {
            Node.TweenScale(0, 0.3f).OnComplete(() =>
            {
                Node.Active = false;
                // Prepare has already credited these coins, so they must not be credited again
                // here.
                UIMgr.S.AddCoins(MasteryReward, Vector3.Zero);
            });
            return;
        }

        // The index is at most 1 here, so the next picture exists. It is swapped in while the old
        // one is squeezed narrow, like a card being turned.
        var picture = m_imageBrainLevel.Node;
        new Sequence(Node).Wait(0.1f).Then(picture.TweenScale(1.8f, 0.1f)).Then(picture.TweenScaleX(0.2f, 0.2f))
            .Then(() => m_imageBrainLevel.Sprite = m_spriteBrainLevel[m_headIndex + 1])
            .Then(picture.TweenScaleX(1.8f, 0.2f)).Then(picture.TweenScale(1, 0.1f));
    }
}
