/*
 * Slides in with three answers to a lost position: replay, magic wand or close. Show hands the
 * callback to the opened notification, and the buttons wired in OnCreated report through it.
 * Replay and close go through Close, which answers only while the notification is asking; magic
 * takes a shorter way of its own.
 */
namespace Game.Shell;

/// <summary>Tells of a dead end, and offers the ways out of it.</summary>
public sealed class GameOverNotification() : SlidingNotification(Name)
{
    private const UINotificationName Name = UINotificationName.GameOverNotification;

    private Button m_buttonReplay = null!, m_buttonMagic = null!, m_buttonClose = null!;
    private Action<SpiderType>? m_closeCallback;

    public enum SpiderType { Replay, Magic, Close }

    public static void Show(Action<SpiderType>? closeCallback) =>
        Open<GameOverNotification>(Name)?.m_closeCallback = closeCallback;

    /// <summary>With animation it answers <see cref="SpiderType.Close"/>; without, it goes unanswered.</summary>
    public static void Hide(bool animated)
    {
        // The animated way shares Close with the buttons, so it also plays the tap sound, and does
        // nothing when no notification is found or it is not asking.
        if (animated)
            Find<GameOverNotification>(Name)?.Close(SpiderType.Close);
        else
            UIMgr.S.CloseUINotification(Name);
    }

    protected override Node Build() => Panel("offers/dead_end", "No useful moves detected", "GameOver.Text", out m_buttonClose,
        m_buttonReplay = SecondaryButton("Home.Restart", "restart").Compact().Named("Replay"),
        m_buttonMagic = PrimaryButton("Magic Wand", "magic").Compact().Named("Magic"));

    protected override void OnCreated()
    {
        base.OnCreated();
        m_buttonClose.Clicked += () => Close(SpiderType.Close);
        m_buttonReplay.Clicked += () =>
        {
            Close(SpiderType.Replay);
            TAData.Event.Send(new TAData.Event.game_progress_record(13));
        };
        m_buttonMagic.Clicked += () =>
        {
            // Closes at once instead of sliding away, so the notification is gone before the
            // callback goes on with the wand.
            Hide(animated: false);
            m_closeCallback?.Invoke(SpiderType.Magic);
        };
    }

    private void Close(SpiderType answer)
    {
        if (!IsAsking)
            return;

        SFXMgr.Basic(BasicSound.Tap);
        SlideAway();
        m_closeCallback?.Invoke(answer);
    }
}
