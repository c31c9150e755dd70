/*
 * The on/off rows hold no state of their own: a tap flips the stored value, tells the table where
 * a change type is given, and then redraws the switches from what is stored. WireSwitches attaches
 * these handlers and RefreshSwitches does the drawing. Reminder rows take the same path through
 * OnReminderSwitch, which also has SaPush renew its notifications before the redraw.
 */
using Change = Game.CardGame.Setting.Type;

namespace Game.Features;

// The rows that are either on or off.
public abstract partial class SettingsPanel
{
    protected virtual void RefreshSwitches()
    {
        m_buttonSound.IsOn = Settings.sound;
        m_buttonHandMode.IsOn = Settings.handMode;
        m_buttonHint.IsOn = Settings.autoHint;
        m_buttonHapticFeedback.IsOn = HapticMgr.S.optionEnable;
        m_buttonHapticFeedback.Node.Active = HapticMgr.S.isSupported;
        RefreshNotifications();
    }

    protected void OnSwitch(SwitchButton row, Action flip, Change? change = null) => OnTap(row, () =>
    {
        flip();
        if (change is { } type)
            TellTable(type);

        // The redraw covers the other rows too, because one flip can change several: turning on
        // all reminders may also turn on both kinds.
        RefreshSwitches();
    });

    private static void TellTable(Change change) => EventSystem.S.Send(DatasChangedMessage.RefreshSettings, change);

    private void WireSwitches()
    {
        OnSwitch(m_buttonSound, () => Settings.sound = !Settings.sound);
        OnSwitch(m_buttonHandMode, () => Settings.handMode = !Settings.handMode, Change.Hand);
        OnSwitch(m_buttonHint, () => Settings.autoHint = !Settings.autoHint, Change.Hint);
        OnSwitch(m_buttonHapticFeedback, () =>
        {
            HapticMgr.S.optionEnable = !HapticMgr.S.optionEnable;
            Settings.hapticFeedback = !Settings.hapticFeedback;
        });

        OnReminderSwitch(_rewardReminders, push => push.rewardPushIsOpen = !push.rewardPushIsOpen);
        OnReminderSwitch(_commonReminders, push => push.commonPushIsOpen = !push.commonPushIsOpen);
        OnReminderSwitch(_allReminders, push =>
        {
            push.basePushIsOpen = !push.basePushIsOpen;
            // Turning the block on while both kinds are off would leave it drawn as off, so both
            // kinds go on with it.
            if (push is { basePushIsOpen: true, rewardPushIsOpen: false, commonPushIsOpen: false })
                push.rewardPushIsOpen = push.commonPushIsOpen = true;
        });
    }

    private void OnReminderSwitch(SwitchButton row, Action<SaPush> flip) => OnSwitch(row, () =>
    {
        flip(SaPush.S);
        SaPush.S.RefreshNotification();
    });

    /// <summary>With both kinds off the whole block shows as off, whatever its own switch holds.</summary>
    private void RefreshNotifications()
    {
        m_goNotification.Node.Active = DataMgr.S.s3Config.GetNotificationSettingIsOpen();
        var push = SaPush.S;
        (_rewardReminders.IsOn, _commonReminders.IsOn) = (push.rewardPushIsOpen, push.commonPushIsOpen);
        _allReminders.IsOn = push.basePushIsOpen && (push.rewardPushIsOpen || push.commonPushIsOpen);
        // Visibility follows the computed state and not basePushIsOpen alone: with that true and
        // both kinds false, only the first row stays.
        _rewardReminders.Node.Active = _commonReminders.Node.Active = _allReminders.IsOn;
    }
}
