/*
 * Shows a rise in level: Show hands over the two levels and the callback, OnStarted turns them
 * into the label and trophies, and the Done button closes. The fields must be set before
 * OnStarted, which reads them once.
 */
namespace Game.Features;

/// <summary>The trophy of the old level makes way for that of the new one.</summary>
public sealed partial class LevelUpDialog : Component
{
    /// <summary>
    /// Shared with the clip, so the sound and the shrinking of the old trophy start at the same
    /// delay.
    /// </summary>
    private const float FanfareDelay = 0.35f;

    private int m_fromLevel;
    private int m_toLevel;
    private Action? m_closeCallback;

    public static void Show(int from, int to, Action? finishedCallback) => UIMgr.S.OpenUIDialog<LevelUpDialog>(
        UIDialogName.LevelUpDialog, dialog => (dialog.m_fromLevel, dialog.m_toLevel, dialog.m_closeCallback) = (from, to, finishedCallback));

    protected override void OnStarted()
    {
        new TAData.Event.function("levelUp", "in").Send();
        m_textLevel.Text = $"{Loc.Get("Level")} {m_toLevel}";
        _oldTrophy.RefreshTrophy(m_fromLevel);
        _newTrophy.RefreshTrophy(m_toLevel);
        m_buttonDone.Clicked += OnClickDone;
        After(FanfareDelay, () => SFXMgr.Effect(EffectSound.LevelUp));
    }

    /// <summary>
    /// Tied to destruction rather than to the button, so it is also sent when the dialog is closed
    /// from elsewhere.
    /// </summary>
    protected override void OnDestroyed() => new TAData.Event.function("levelUp", "out").Send();

    private void OnClickDone()
    {
        SFXMgr.Basic(BasicSound.Tap);
        UIMgr.S.CloseUIDialog(UIDialogName.LevelUpDialog);
        Callbacks.Take(ref m_closeCallback)?.Invoke();
    }
}
