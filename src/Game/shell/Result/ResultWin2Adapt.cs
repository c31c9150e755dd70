/*
 * Plays the appearance once on start, then loops the waiting clip for the current orientation. The
 * appearance clip calls OnAppearOver at its end, but a change of orientation before that goes
 * straight to waiting.
 */
namespace Game.Shell;

/// <summary>Plays an appearance and then a waiting loop, each in the state that suits the orientation.</summary>
public sealed class ResultWin2Adapt(
    ClipPlayer m_Animator, string m_portraitApearAnimName, string m_lanscapeApearAnimName, string m_portraiWaittingAnimName,
    string m_lanscapeWaittingAnimName) : Component
{
    private bool m_appearOver;

    public void OnAppearOver()
    {
        // Once a turn has started the waiting loop, a late call must not restart it.
        if (!m_appearOver)
            PlayWaiting(AdaptMgr.S.isPortrait);
    }

    protected override void OnStarted()
    {
        AdaptMgr.S.onOrientationChanged += PlayWaiting;
        m_Animator.Play(AdaptMgr.S.isPortrait ? m_portraitApearAnimName : m_lanscapeApearAnimName);
    }

    protected override void OnDestroyed() => AdaptMgr.Existing?.onOrientationChanged -= PlayWaiting;

    private void PlayWaiting(bool isPortrait)
    {
        m_appearOver = true;
        m_Animator.Play(isPortrait ? m_portraiWaittingAnimName : m_lanscapeWaittingAnimName);
    }
}
