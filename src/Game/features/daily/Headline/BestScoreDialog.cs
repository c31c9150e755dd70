namespace Game.Features;

/// <summary>The line of praise above the win animation, and the experience that the win has earned.</summary>
public sealed partial class BestScoreDialog : Component
{
    private const float PopSeconds = 0.3f;

    private int m_nExp;
    private Action? m_pShowWinCallback;
    private Sequence? m_seq;
    private bool m_bSkip = true;
    private bool _isLeaving;

    /// <summary>The seconds until the experience goes to the bar, counted here so that the wait makes nothing.</summary>
    private float? _expSentIn;

    /// <summary>The message that sends the experience, made as the headline opens rather than in the middle of the win.</summary>
    private object?[] _expMessage = [];

    private static Player Player => DataMgr.S.player;

    /// <summary>The callback runs when the headline has left, which it does when the win animation ends.</summary>
    public static void Show(Action? showWinCallback) =>
        UIMgr.S.OpenUIDialog<BestScoreDialog>(
            UIDialogName.BestScoreDialog, dialog => dialog.m_pShowWinCallback = showWinCallback);

    protected override void OnStarted()
    {
        EventSystem.S.Register(UICommonMessage.TopBarHide, TopBarHide);
        EventSystem.S.Register(UICommonMessage.SkipWinAnim, SkipWinAnim);

        var (headline, extraExp) = ChooseHeadline();
        Player.totalExp = Utils.SaturatingAdd(Player.totalExp, extraExp);
        m_nExp = GameDefines.S.kWinExp + extraExp;
        m_textSpecialWin.Bind(headline, Player.dailyWinCount);
        _expText.Text = $"+{m_nExp}";
        _expMessage = [m_nExp, m_trPos, null];

        SFXMgr.Effect(EffectSound.FillRCB);
        TokensFlyEffect.Load();
        m_seq = new Sequence(Node).Then(_background.TweenFade(1, 0.6f))
            .Then(_expArea.TweenScale(1, PopSeconds).Eased(Ease.OutBack))
            .With(m_textSpecialWin.Node.TweenScale(1, PopSeconds).Eased(Ease.OutBack))
            .Wait(0.6f).OnComplete(SendExpToBar);
    }

    protected override void OnDestroyed()
    {
        EventSystem.S.UnRegister(UICommonMessage.TopBarHide, TopBarHide);
        EventSystem.S.UnRegister(UICommonMessage.SkipWinAnim, SkipWinAnim);
    }

    private static (string Term, int ExtraExp) ChooseHeadline()
    {
        var (record, wins) = (DataMgr.S.record, Player.dailyWinCount);
        var today = record.GetTotalRecord(isHistory: false, record.lastRound);
        bool isMilestone = Player.level < GameDefines.S.kMaxLevel && (wins == 5 || wins % 10 == 0);
        return wins == 1 ? ("TodayFirstWin", 0)
            : record.GetTotalRecord(isHistory: true, record.lastRound).scoreNew ? ("Highest Score in History", 0)
            : today.scoreNew ? ("Highest Score Today", 0)
            : today.movesNew ? ("Fewest Moves Today", 0)
            : today.timeNew ? ("Shortest Time Today", 0)
            : isMilestone ? ("Win of the day", GameDefines.S.kWinExp)
            : ("Congratulations You Won", 0);
    }

    private void SendExpToBar()
    {
        // In portrait the page has brought the bar out already, except at the very first win.
        EventSystem.S.Send(UICommonMessage.TopBarShow);
        _expSentIn = AdaptMgr.S.isPortrait ? 0 : 0.4f;
    }

    protected override void Update()
    {
        // As a timed call would, it waits at least until the next frame.
        if (_expSentIn is not { } seconds)
            return;

        _expSentIn = seconds - Clock.Delta;
        if (_expSentIn > 0)
            return;

        _expSentIn = null;
        EventSystem.S.Send(UICommonMessage.RefreshExp, _expMessage);
    }

    private void StopEntry()
    {
        m_seq?.Kill();
        CancelCalls();
        _expSentIn = null;
    }

    private void TopBarHide(int key, object?[] param)
    {
        if (_isLeaving)
            return;

        // An entry that ran on would bring out a bar that nobody hides again.
        _isLeaving = true;
        StopEntry();
        new Sequence(Node).Then(_expArea.TweenScale(0, PopSeconds).Eased(Ease.InBack))
            .With(m_textSpecialWin.Node.TweenScale(0, PopSeconds).Eased(Ease.InBack))
            .Then(_background.TweenFade(0, PopSeconds)).OnComplete(Close);
    }

    private void SkipWinAnim(int key, object?[] param)
    {
        if (!m_bSkip)
            return;

        m_bSkip = false;
        StopEntry();
        Player.displayExp = -1;
        EventSystem.S.Send(UICommonMessage.CloseTokensFlyEffect);
        EventSystem.S.Send(UICommonMessage.RefreshExp);
    }

    private void Close()
    {
        Player.displayExp = -1;
        m_pShowWinCallback?.Invoke();
        UIMgr.S.CloseUIDialog(UIDialogName.BestScoreDialog);
    }
}
