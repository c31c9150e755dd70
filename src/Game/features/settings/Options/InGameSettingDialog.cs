/*
 * Arranges the rows inherited from the settings panel into sections, and moves the panel in and
 * out itself. Build keeps the frame's panel and backdrop, OnStarted slides the panel up from
 * below, and CloseDialog slides it back before the dialog is really closed. A tap on the backdrop
 * closes it too.
 */
namespace Game.Features;

/// <summary>The most-used settings, on a panel that slides in from below.</summary>
public sealed class InGameSettingDialog : SettingsPanel
{
    private const float SlideSeconds = 0.25f;
    private const float RestingY = 40;

    private Node m_rtContainer = null!;
    private Button m_buttonCloseMask = null!;

    protected override int OfferedSuitModes => TaskDailyChallenge.S.isChallengeGame ? 0 : SuitModes.Names.Length;

    /// <summary>
    /// One and a half heights below the anchor: a panel 1000 high waits at -1500. It depends on the
    /// measured height, so it is worked out at each use.
    /// </summary>
    private float HiddenY => -1.5f * m_rtContainer.Height;

    public static void Show() => UIDialogName.InGameSettingDialog.Open();

    protected override Node Build()
    {
        // The frame's own entrance is turned off because OnStarted does the movement.
        var frame = FrameOf(
            [Section("Settings.Game", m_goCardOption, m_goFontSize, m_goAnimationSpeed)],
            [
                Section("Settings.Options", m_buttonSound, m_buttonHapticFeedback, m_buttonHint, m_buttonHandMode, m_goNotification),
                Section("Settings.Help", m_buttonRule, m_buttonScoreRule),
            ],
            [
                Section("Settings.Player", m_buttonStat, m_buttonLanguage, m_buttonDataMigration),
                Section("Settings.Account", m_buttonShowRate, m_buttonShowContact, m_buttonPrivacyPolicy),
            ]).WithoutEntrance();
        (m_rtContainer, m_buttonCloseMask) = (frame.Panel, frame.Backdrop);
        m_ScrollRect.ByOrientation((list, portrait) => list.AtMost(height: portrait ? 1400 : 720));
        return frame;
    }

    protected override void OnStarted()
    {
        m_buttonCloseMask.Clicked += CloseDialog;
        // The layout has to be computed first, or HiddenY would be taken from a height not yet
        // measured.
        Node.RebuildLayout();
        m_rtContainer.AnchoredPosition = new Vector2(0, HiddenY);
        m_rtContainer.TweenAnchoredMoveY(RestingY, SlideSeconds);
    }

    protected override void CloseDialog()
    {
        SFXMgr.Basic(BasicSound.CloseDialog);
        // Stops a slide-in that is still under way, which would otherwise pull against the
        // slide-out.
        m_rtContainer.KillTweens();
        // Closing waits for the end of the slide, so that the panel is seen leaving.
        m_rtContainer.TweenAnchoredMoveY(HiddenY, SlideSeconds).OnComplete(() => UIMgr.S.CloseUIDialog(UIDialogName.InGameSettingDialog));
    }

    protected override void OpenRating() => RateDialog.Show(null);

    protected override void Contact() => SaShare.Feedback2Mail();
}
