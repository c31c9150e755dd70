namespace Game.Features;

/// <summary>
/// The sign-in board: seven days and their coins, today's reward turned over, and the offer to multiply it by a video. Its
/// callback runs once, however the board closes, so that the popups after it go on.
/// </summary>
public sealed partial class DailySignDialog : Component
{
    private const string GuideTag = "DailySign";

    private static readonly int[] Rewards = [40, 44, 48, 52, 56, 60, 72];

    /// <summary>The tags before and after the time left, which is written anew every frame.</summary>
    private static readonly string[] TimeMark = Stressed("\0", Palette.MainInk).Split('\0');

    private static DailySignDialog? s_showing;

    private int currentDay;
    private Action? closeCallback;
    private RewardType[] m_rewardTypes = [];
    private int[] m_rewards = [];
    private int[] m_videoMultiples = [];
    private bool m_bWatchVideoSuccess;
    private bool m_bAdGuide;
    private bool m_bHasVideo;
    private bool m_bAnim;
    private bool _claimed;
    private Vector3[] m_pathPos = [];

    // The current day's parts, as the reveal moves them.
    private Node? _titlePanel;
    private Node? _bottomPanel;
    private DailySignCheckerCtrl? _tick;
    private Image? _icon;
    private Label? _rewardText;

    public enum RewardType { Coin, SingleHint, MarkAll }

    /// <summary>From the board's start to its end.</summary>
    public static bool isShowing { get; private set; }

    private static TaskDailySign Sign => TaskDailySign.S;

    private static VideoOffer Video => TaskDailySign.Video;

    private int Reward => m_rewards[currentDay - 1];

    public static void Show(int dayNO, Action? callback)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog<DailySignDialog>(UIDialogName.DailySignDialog, dialog =>
        {
            dialog.currentDay = Math.Clamp(dayNO, 1, TaskDailySign.Days);
            dialog.closeCallback += callback;
        });
    }

    /// <summary>At midnight a reward that was turned over and not yet collected is collected for the day before.</summary>
    public static void TryDoOnDoneClickInNewDay()
    {
        if (isShowing && s_showing is { } board && board.doneButtonNew.Node.IsLive)
            board.OnDoneClick(jumpNewDay: true);
    }

    protected override void OnStarted()
    {
        new TAData.Event.function("dailySign", "in").Send();
        (isShowing, s_showing) = (true, this);
        m_rewardTypes = [.. Rewards.Select(_ => RewardType.Coin)];
        m_rewards = [.. Rewards];
        m_videoMultiples = [.. Rewards.Select(_ => 5)];

        ShowDays();
        ShowButtons();
        Update();
    }

    protected override void Update()
    {
        var left = Clock.Now.Date.PlusDays(1) - Clock.Now;
        string time = $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
        bool portrait = Screen.IsPortrait;
        m_textNextRefreshTime.LineSpacing = portrait ? 1.2f : 1.5f;
        m_textNextRefreshTime.Text = portrait
            ? $"{Loc.Get("NextRefreshDailyTime")}{time}"
            : $"{Loc.Get("NextRefreshDailyTime")}\n{TimeMark[0]}{time}{TimeMark[1]}";
    }

    protected override void OnDestroyed()
    {
        new TAData.Event.function("dailySign", "out").Send();
        doneButton.Clicked -= OnDoneClickPlain;
        videoButton.Clicked -= OnVideoClick;
        if (s_showing == this)
            (isShowing, s_showing) = (false, null);

        Video.StopListening();
        ButtonDailySign.s_instance?.RefreshDailySignIcon();

        // Midnight, the close button or a new scene: whoever waits for the board goes on.
        Callbacks.Take(ref closeCallback)?.Invoke();
    }

    private void ShowDays()
    {
        for (int day = 1; day <= TaskDailySign.Days; day++)
        {
            var panel = transToolsImagePanel.Subtree(includeInactive: true).Find(node => node.Name == $"ToolPanel{day}")!;
            var (title, bottom) = (panel.Find("Stack/DayTitlePanel")!, panel.Find("Stack/BottomPanel")!);
            var tick = bottom.Find("duiGou")!.Require<DailySignCheckerCtrl>();
            var text = panel.Find("Reward/Amount")!.Require<Label>();
            int multiple = Sign.GetDailyAwardMultiple(day);
            bool isToday = day == currentDay;
            text.Text = $"{m_rewards[day - 1]}";
            panel.Require<Box>().Border = isToday ? new BoxBorder(Palette.Gold, 4) : default;
            if (isToday)
                _rewardText = text;

            if (day < currentDay || (isToday && multiple != 0))
            {
                (bottom.Active, title.Active) = (true, false);
                tick.setVisble(false, 1, null);
                text.Text = $"{m_rewards[day - 1] * multiple}";
            }
            else
            {
                (bottom.Active, title.Active) = (false, true);
                tick.Node.Active = false;
                if (isToday)
                    (_titlePanel, _bottomPanel, _tick, _icon) = (title, bottom, tick, bottom.Find($"Image{day}")!.Require<Image>());
            }
        }
    }

    private void ShowButtons()
    {
        foreach (var button in new[] { doneButton, videoButton, doneButtonNew, videoButtonNew })
            button.Node.Scaled(0).Active = false;

        doneButton.Clicked += OnDoneClickPlain;
        doneButtonNew.Clicked += OnDoneClickPlain;
        videoButton.Clicked += OnVideoClick;
        videoButtonNew.Clicked += OnVideoClick;
        m_buttonClose.Clicked += onClickClose;
        m_buttonFinish.Clicked += onClickClose;
        m_buttonClose.Node.Active = Sign.GetTodayIsSigned();
        m_buttonFinish.Node.Active = false;

        m_bHasVideo = Sign.HasVideoFunction();
        m_bAdGuide = Sign.firstVideo;
        videoButton.Caption.Text = videoButtonNew.Caption.Text = $"x{m_videoMultiples[currentDay - 1]}";

        int multiple = Sign.GetDailyAwardMultiple(currentDay);
        if (multiple == 1)
        {
            m_buttonClose.Node.Active = true;
            doneButton.Node.Scaled(1);
            if (!m_bAdGuide)
                Video.ReportWanted();

            bool offers = m_bHasVideo || m_bAdGuide;
            videoButton.Node.Scaled(1).Active = offers;
            m_buttonFinish.Node.Active = !offers;
        }
        else if (multiple >= 2)
        {
            m_buttonClose.Node.Active = m_buttonFinish.Node.Active = true;
        }

        FitButtonRow();

        // The free first video is a gift, and carries no mark of a video.
        videoButton.Icon?.Node.Active = !m_bAdGuide;
        videoButtonNew.Icon?.Node.Active = !m_bAdGuide;
        m_imageClaimMask.Node.Active = multiple == 0;
        if (multiple == 0)
        {
            // Until today's bonus is taken, the time to the next one would read as if it had been. It keeps its room.
            m_textNextRefreshTime.Alpha = 0;
            After(1, () => StartRoutine(Reveal()));
        }
    }

    private IEnumerable<Wait> Reveal()
    {
        if (_bottomPanel is null || _titlePanel is null || _tick is null || _icon is null)
        {
            m_buttonClose.Node.Active = true;
            yield break;
        }

        _bottomPanel.Active = true;
        bool shaken = false;
        _titlePanel.Require<DailySignPaperAnimation>().StartShake(() => shaken = true);
        yield return Wait.Until(() => shaken);

        // The paper flips over and falls away, above the other days.
        var title = _titlePanel;
        var size = title.Size;
        title.SetParent(Node, keepWorld: true);
        title.Size = size;
        title.TweenScale(new Vector3(1.2f, -1, 1), 1).OnComplete(() => title.Active = false);
        SFXMgr.Effect(EffectSound.ShowDailySigned);
        Tween.Value(title, () => title.Position, position => title.Position = position,
            title.Position with { Y = FallenHeight() }, 1).Delayed(0.1f);
        var icon = _icon.Node;
        var iconScale = icon.LocalScale;
        new Sequence(icon).Then(icon.TweenScale(1.3f * iconScale, 0.3f).Eased(Ease.InBack))
            .Then(icon.TweenScale(iconScale, 0.3f).Eased(Ease.OutElastic)).Delayed(0.3f);
        yield return Wait.Seconds(0.6f);

        _tick.Node.Active = true;
        bool full = false;
        _tick.setVisble(true, 0, () => full = true);
        yield return Wait.Until(() => full);

        ADMgr.S.HideBbanner();
        m_buttonPanel.Active = m_imageClaimMask.Node.Active = true;
        m_textCurrentRewardCount.Text = "";

        // The reward stands alone in its light, not over the days of the week, whose figures would show through the mask.
        transToolsImagePanel.GetOrAdd<Group>().TweenFade(0, 0.3f);
        m_imageClaimMask.TweenFade(0.75f, 0.3f).OnComplete(() =>
        {
            var light = m_imageLight;
            (light.Color, light.Node.LocalScale) = (light.Color.WithAlpha(0), Vector3.One);
            light.Node.TweenScale(2.5f, 0.5f).Eased(Ease.InSine);
            light.TweenFade(0.7f, 0.8f);
        });

        icon.SetParent(m_imageClaimMask.Node, keepWorld: true);
        var start = icon.Position;
        var end = m_imageLight.Node.Position;
        m_pathPos =
        [
            .. Enumerable.Range(1, 10).Select(i => Utils.CalculateBezierPoint(
                i / 10f, start, start + new Vector3(-0.5f, 0.5f, 0), start + new Vector3(-0.5f, -1, 0), end)),
        ];
        bool arrived = false;
        icon.TweenScale(1.6f * iconScale, 0.3f);
        icon.TweenPath(m_pathPos, 0.3f).Eased(Ease.Linear).OnComplete(() => arrived = true);
        yield return Wait.Until(() => arrived);

        OfferClaim();
    }

    /// <summary>
    /// Where the paper comes to rest: 15 world units down, or a screen's height below the screen where a tall one reaches
    /// further, so that it drops out of sight at once instead of slowing to a halt at the bottom edge.
    /// </summary>
    private static float FallenHeight()
    {
        var screen = Utils.MainCanvas?.WorldRect ?? default;
        return MathF.Min(-15, screen.Min.Y - screen.Height);
    }

    private void OfferClaim()
    {
        doneButtonNew.Node.Active = true;
        doneButtonNew.Node.TweenScale(1, 0.4f).Eased(Ease.InOutSine).Delayed(0.12f);
        ShowReward($"+{Reward}");
        if (!m_bAdGuide)
        {
            Video.Query();
            Video.ReportWanted();
        }

        if (!m_bHasVideo && !m_bAdGuide)
            return;

        videoButtonNew.Node.Active = true;
        videoButtonNew.Node.TweenScale(1, 0.4f).Eased(Ease.InOutSine).OnComplete(() =>
        {
            if (m_bAdGuide)
                TaskGuide.S.CheckAndShowSingleTimeGuide(GuideTag, 0, false);
            else
                Video.ReportShown();
        });
    }

    /// <summary>The row of a claimed day's buttons takes room only while it has one to show.</summary>
    private void FitButtonRow() => m_buttonRow.Active = m_buttonRow.Children.Any(button => button.Active);

    private void ShowReward(string text) => _rewardText?.Text = m_textCurrentRewardCount.Text = text;

    private void OnVideoClick()
    {
        if (m_bAnim)
            return;

        SFXMgr.Basic(BasicSound.Tap);
        if (m_bAdGuide)
        {
            videoDismiss(true, ADMgr.AdType.RewardedVideo);
            return;
        }

        Video.ReportClicked();
        Video.Play(videoDismiss, showNoAdAlert: true);
    }

    private void videoDismiss(bool result, ADMgr.AdType adType)
    {
        if (!result)
            return;

        (m_bAnim, m_bWatchVideoSuccess) = (true, true);
        m_buttonClose.Node.Active = false;
        int multiplied = Reward * m_videoMultiples[currentDay - 1];
        if (m_buttonPanel.Active)
        {
            doneButtonNew.Node.Active = true;
            videoButtonNew.Node.TweenScale(0, 0.3f).OnComplete(() => videoButtonNew.Node.Active = m_bAnim = false);
            ShowReward($"+{multiplied}");
        }
        else
        {
            doneButton.Node.Scaled(1).Active = true;
            videoButton.Node.Active = m_bAnim = false;
            _rewardText?.Text = $"{multiplied}";
        }

        FitButtonRow();

        m_bAdGuide = false;
        Sign.firstVideo = false;
    }

    private void OnDoneClickPlain() => OnDoneClick(jumpNewDay: false);

    /// <param name="jumpNewDay">Midnight has passed since the reward was turned over; it is booked for the day before.</param>
    private void OnDoneClick(bool jumpNewDay)
    {
        if (_claimed)
            return;

        if (!jumpNewDay)
            SFXMgr.Basic(BasicSound.Tap);

        if (Sign.GetDailyAwardMultiple(currentDay) <= 0)
            Sign.SetDailyAwardMultiple(1, currentDay);

        int coins = Reward;
        bool isSigned = Sign.GetTodayIsSigned();
        if (m_bWatchVideoSuccess)
        {
            int multiple = m_videoMultiples[currentDay - 1];
            Sign.SetDailyAwardMultiple(multiple, currentDay);
            coins = Reward * (multiple - (isSigned ? 1 : 0));
        }

        if (!isSigned)
            Sign.SetTodayIsSigned(currentDay, jumpNewDay);

        CancelCalls();
        if (m_rewardTypes[currentDay - 1] != RewardType.Coin)
            return;

        _claimed = true;
        Coins.Credit(coins, m_bWatchVideoSuccess ? "dailybonusvideo" : "dailybonus");
        Callbacks.Take(ref closeCallback)?.Invoke();
        UIMgr.S.CloseUIDialog(UIDialogName.DailySignDialog);
        UIMgr.S.AddCoins(coins, Vector3.Zero);
    }

    private void onClickClose()
    {
        SFXMgr.Basic(BasicSound.CloseDialog);
        UIMgr.S.CloseUIDialog(UIDialogName.DailySignDialog);
    }
}
