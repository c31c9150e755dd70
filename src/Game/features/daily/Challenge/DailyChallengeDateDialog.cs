/*
 * Tells the player which day's challenge is being played, then calls the opener back. Show passes
 * in the delay and the callback, OnCreated writes the date, and OnStarted runs the whole slide in,
 * stay and slide out. Update can cut that short at a press; both ways end in Finish.
 */
using System.Globalization;

namespace Game.Features;

/// <summary>The banner that names the challenge's date. It slides down from the top, stays a while, and goes at a touch.</summary>
public sealed class DailyChallengeDateDialog : Component
{
    private const UINotificationName Name = UINotificationName.DailyChallengeDateNotification;
    private const float SlideSeconds = 0.3f;
    private const float StaySeconds = 3;
    private const float BannerWidth = 820;

    /// <summary>Where the panel waits, out of sight above the screen.</summary>
    public float m_moveY = 600;

    private readonly Label m_text = Heading("Daily Challenge").OneLine().Named("Text");
    private Node m_panel = null!;
    private float m_delay;
    private Action? m_closeCallback;
    private bool m_bPlayerRemoveAction;

    public static void Show(Action callBack, float delay) =>
        UIMgr.S.OpenUINotification<DailyChallengeDateDialog>(Name, banner => (banner.m_closeCallback, banner.m_delay) = (callBack, delay));

    protected override Node Build()
    {
        m_panel = Row(Space.M, Picture("features/challenge", 72), m_text.Growing())
            .Padded(new Insets(Space.L, Space.S)).Wide(BannerWidth).Tall(Sizes.Button).AsPaper().Named("Banner").Node;
        var room = new Node("Room").Stretched(new Insets(0, Space.L, 0, 0)).With(m_panel.At(Anchor.Top, y: m_moveY));
        return new Node().Stretched().Having(new Sorting { Layer = Layer.Popup }).Untouchable().With(room);
    }

    protected override void OnCreated()
    {
        if (TaskDailyChallenge.S.playingChallenge is { } challenge)
        {
            // The invariant short date puts the month before the day, whatever the player's
            // language. Without a challenge in play the plain title stays.
            m_text.Text = Loc.Get("Daily Challenge") + " " + challenge.day.ToString("d", CultureInfo.InvariantCulture);
        }
    }

    // The delay and the callback come from the opener, after creation.
    protected override void OnStarted() => new Sequence(m_panel)
        .Wait(m_delay)
        .Then(m_panel.TweenAnchoredMoveY(0, SlideSeconds))
        .Wait(StaySeconds)
        .Then(m_panel.TweenAnchoredMoveY(m_moveY, SlideSeconds))
        .OnComplete(Finish);

    protected override void Update()
    {
        // The flag lets only the first press count, so further ones don't restart the slide out.
        // Presses while the clock stands still are ignored.
        if (m_bPlayerRemoveAction || Clock.Scale == 0 || !Pointer.WasPressed)
        {
            return;
        }

        m_bPlayerRemoveAction = true;
        // The running tweens must go before the new one starts, or they would pull the panel
        // against it. The way out begins wherever the panel is.
        m_panel.KillTweens();
        m_panel.TweenAnchoredMoveY(m_moveY, SlideSeconds).OnComplete(Finish);
    }

    private void Finish()
    {
        // The callback runs before the banner is closed, and may be null.
        Callbacks.Take(ref m_closeCallback)?.Invoke();
        UIMgr.S.CloseUINotification(Name);
    }
}
