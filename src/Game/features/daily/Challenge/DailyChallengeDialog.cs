/*
 * Runs the challenge dialog from opening to the start of a deal. The calendar grid owns the shown
 * month and selected day, and sends RefreshUIDailyChallenge when either changes; RefreshUI then
 * reads both back from the grid. Play and Replay go through Begin, which notes the challenge and
 * month on the shared TaskDailyChallenge before it starts the game. In the tester's mode
 * WinWithoutPlaying takes the game's place and the dialog stays open.
 */
using System.Globalization;
using Game.CardGame.Spider;

namespace Game.Features;

/// <summary>The calendar of the daily challenge: the player picks a day of this month or the last, and plays its deal.</summary>
public sealed partial class DailyChallengeDialog : Component
{
    private const float StartDelay = 0.1f;
    private const string TestSwitch = "challenge";

    /// <summary>A tester's shortcut: Play and Replay count a win without dealing.</summary>
    private bool _skipGame;

    /// <summary>A second tap while the first one's deal is on its way would deal twice.</summary>
    private bool _starting;

    private static TaskDailyChallenge Task => TaskDailyChallenge.S;

    public static void Show()
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog(UIDialogName.DailyChallenge);
    }

    /// <summary>Shows the month's medals and the selected day; the calendar asks for it whenever either changes.</summary>
    public void RefreshUI(int key, object?[] param)
    {
        // The grid has no month until a load succeeds; until then the dialog keeps its present
        // look.
        if (m_grid.monthlyRecord is not { } month)
        {
            return;
        }

        var medal = month.monthlyMedal;
        var chosen = month.selectedDailyRecord.challenges;
        // A selected day without a challenge counts as not won, so Play is shown for it.
        bool isDone = chosen?.isDone == true;
        m_goMedalRoomNew.Active = Task.isNewTrophy;
        m_slider.Show(medal.medals, medal.days);

        m_buttonPlay.Node.Active = !isDone;
        m_buttonReplay.Node.Active = isDone;
        m_textToday.Node.Active = chosen?.day == Clock.Now.Date;
        // The term's month has two digits: for day 5 of March the key is DateMonthFull03, and ".5"
        // is added to its text.
        m_textDate.Text = Loc.Get($"DateMonthFull{month.monthDay.Month:D2}") + "." + month.selectedDay.ToString(CultureInfo.InvariantCulture);
        m_textAllMedal.Text = ": " + Task.allTimeMedal.ToString(CultureInfo.InvariantCulture);
        m_imageCalendar.Sprite = Art.Get(isDone ? "medals/day_won" : "medals/day_open");
        m_goTodayTrophy.Active = chosen?.isNowDone == true;
    }

    protected override void OnCreated()
    {
        new TAData.Event.function("challenge", "in").Send();
        m_buttonClose.Clicked += Close;
        m_buttonMedalRoom.Clicked += OpenMedalRoom;
        m_buttonPlay.Clicked += () => Begin(CardGame.EGameStart.NewDeal);
        m_buttonReplay.Clicked += () => Begin(CardGame.EGameStart.Restart);
        EventSystem.S.Register(UICommonMessage.RefreshUIDailyChallenge, RefreshUI);
        m_buttonTest.Node.Active = ZRJni.IsTestOn(TestSwitch);
        m_buttonTest.Clicked += ToggleSkip;
    }

    /// <summary>
    /// The grid loads its month in its own OnCreated, and that event may go out before this dialog
    /// listens, so the first fill is made here.
    /// </summary>
    protected override void OnStarted() => RefreshUI(0, []);

    protected override void OnDestroyed() => EventSystem.S.UnRegister(UICommonMessage.RefreshUIDailyChallenge, RefreshUI);

    private static void Close()
    {
        SFXMgr.Basic(BasicSound.CloseDialog);
        ButtonChallenge.S?.RefreshNewTag();
        UIMgr.S.CloseUIDialog(UIDialogName.DailyChallenge);
        new TAData.Event.function("challenge", "out").Send();
    }

    private void OpenMedalRoom()
    {
        SFXMgr.Basic(BasicSound.Tap);
        // This has to be cleared before RefreshUI, which reads it to show or hide the mark on the
        // button.
        Task.isNewTrophy = false;
        RefreshUI(0, []);
        MedalRoomDialog.Show();
    }

    private void ToggleSkip()
    {
        _skipGame = !_skipGame;
        m_buttonTest.Style = _skipGame ? ButtonStyle.Gold : ButtonStyle.Secondary;
    }

    private void Begin(CardGame.EGameStart start)
    {
        SFXMgr.Basic(BasicSound.Tap);
        if (_starting)
        {
            return;
        }

        _starting = true;
        // The selection is read when the delay ends, not at the tap. _starting is cleared before
        // the check, so the buttons work again even if there is no challenge to start.
        After(StartDelay, () =>
        {
            _starting = false;
            if (m_grid.monthlyRecord is not { selectedDailyRecord.challenges: { } challenge } month)
            {
                return;
            }

            // Both ways on need these set first. WinWithoutPlaying clears playingChallenge at its
            // end; in a real game it stays, and the date banner takes its date from it.
            Task.playingChallenge = challenge;
            Task.currentMonthlyRecord = month;
            if (_skipGame && ZRJni.IsTestOn(TestSwitch))
            {
                WinWithoutPlaying(month, start);
                return;
            }

            UIMgr.S.CloseUIDialog(UIDialogName.DailyChallenge);
            UIMgr.S.CloseUIDialog(UIDialogName.HomeDialog);
            GameMgr.S.StartGame(new ChallengeGameStrategy(), start);
            UIMgr.S.ReplaceUIPage(UIPageName.GamePage);
            // Close is not used on this path, so a new deal reports the "out" event itself.
            if (start == CardGame.EGameStart.NewDeal)
            {
                new TAData.Event.function("challenge", "out").Send();
            }
        });
    }

    private void WinWithoutPlaying(TaskDailyChallenge.MonthlyRecord month, CardGame.EGameStart start)
    {
        Task.OnGameWin();
        Task.ResetSelectedDay();
        // Loading the month again rebuilds the cells from the changed records and sends the event
        // that refreshes the rest of the dialog.
        m_grid.ReloadData(month.monthDay.Month);
        if (start == CardGame.EGameStart.Restart)
        {
            // A replay is recorded as the won challenge that it stands for.
            var record = DataMgr.S.record;
            record.AddChallengeRecord(true, true);
            // The suit setting is reduced to two values: 0 stays 0, and any other, such as 2, is
            // recorded as 1.
            record.AddNewRecord(true, DataMgr.S.settings.suit == 0 ? 0 : 1);
            EventSystem.S.Send(UICommonMessage.OnGameWin);
        }

        // This comes last, so the challenge is still set while the win is counted and announced.
        Task.playingChallenge = null;
    }
}
