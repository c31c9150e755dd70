namespace Game.Framework;

/// <summary>Makes room for the bar that is shown during a daily challenge, in a node that is stretched over its parent.</summary>
public sealed class FixChallengeBar(FixChallengeBar.EFixType fixType) : Component
{
    /// <summary>The node to correct, when it is not this component's own.</summary>
    public Node? m_fixTarget;

    public int m_AreaMarginTop = 45;

    private readonly EFixType m_eFixType = fixType;

    /// <summary>The top bar grows downwards by the margin; the others give it up at their top.</summary>
    public enum EFixType
    {
        TableCanvas,
        TopBar,
        BestScoreDialog,
    }

    public void Refresh()
    {
        DebugUtil.Warning("===== FixChallengeBar.Refresh ===== m_eFixType = " + m_eFixType);
        bool barIsShown = TaskDailyChallenge.S.playingChallenge != null && DataMgr.S.settings.challengeStatus;
        var offset = new Vector2(0, barIsShown ? -m_AreaMarginTop : 0);
        m_fixTarget ??= Node;
        if (m_eFixType == EFixType.TopBar)
            m_fixTarget.OffsetMin = offset;
        else
            m_fixTarget.OffsetMax = offset;
    }

    protected override void OnStarted() => Refresh();
}
