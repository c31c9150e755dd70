/*
 * Plays the reward for a won day as a chain of timed steps. OnCreated puts the panel below the
 * screen; Refresh fills the grid, sets the slider one medal back and raises the panel; Stamp sends
 * the crown to the won cell and runs the slider up; PresentTrophy shows a new trophy if there is
 * one. Each way out goes through CloseDialog, which runs the caller's callback.
 */
using System.Globalization;

namespace Game.Features;

/// <summary>
/// After the first win of a day's challenge: the month comes up, the won day is stamped, the month's medal count goes up by one,
/// and a trophy that has just been reached is presented. It closes by itself.
/// </summary>
public sealed partial class InGameDailyChallengeDialog : Component
{
    private const UIDialogName Name = UIDialogName.InGameDailyChallengeDialog;

    /// <summary>The length of the entrance of the dimmed table, after which the panel rises.</summary>
    private const float EntryClipSeconds = 0.3f;
    private const float FlySeconds = 0.6f;

    private readonly Group _fade = new();
    private ChallengeCell? m_selectedCell;
    private Action? m_callCall;
    private Sequence? _sequence;

    private static TaskDailyChallenge Task => TaskDailyChallenge.S;

    private static float CanvasHeight => Utils.GetCanvasSize().Y;

    public static void Show(Action callCall) =>
        UIMgr.S.OpenUIDialog<InGameDailyChallengeDialog>(Name, dialog => dialog.m_callCall = callCall);

    /// <summary>
    /// The callback runs first, while the won day is still selected; ResetSelectedDay may then move
    /// the selection to an unwon day.
    /// </summary>
    public void CloseDialog()
    {
        Callbacks.Take(ref m_callCall)?.Invoke();
        Task.ResetSelectedDay();
        UIMgr.S.CloseUIDialog(Name);
    }

    protected override void OnCreated()
    {
        // Starts 1.2 canvas heights down, so a canvas 2000 high gives -2400; Refresh later brings
        // it to zero.
        m_container.AnchoredPosition = new Vector2(0, -1.2f * CanvasHeight);
        Node.Having(_fade);
        _fade.Alpha = 0;
        _fade.TweenFade(1, EntryClipSeconds);
    }

    protected override void OnStarted() => StartRoutine(Refresh());

    private IEnumerable<Wait> Refresh()
    {
        yield return Wait.Frame;
        var month = Task.currentMonthlyRecord;
        var playing = Task.playingChallenge;
        m_grid.Node.DestroyChildren();
        int rows = month.alldailyRecords.Count / TaskDailyChallenge.DaysPerWeek;
        // Shares the height that the rows leave free among the gaps between them: six weeks give
        // 20, five give (ChallengeCell.Height + 100) / 4. It needs at least two full weeks, as it
        // divides by rows - 1.
        m_grid.Gap = new Vector2(ColumnGap, (GridHeight - ChallengeCell.Height * rows) / (rows - 1));
        for (int index = 0; index < month.alldailyRecords.Count; index++)
        {
            var record = month.alldailyRecords[index];
            var cell = m_grid.Node.AddChild(new ChallengeCell());
            cell.CellIndex(index, record, isInGame: true);
            // Without a match m_selectedCell stays null, and the dialog closes at once instead of
            // stamping a day.
            if (playing != null && record.challenges != null && record.day == playing.day.Date)
            {
                m_selectedCell = cell;
            }
        }

        var medal = month.monthlyMedal;
        m_textMonth.Text = playing?.day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) ?? "";
        m_slider.Show(medal.medals, medal.days);
        // Steps back by one medal, after Show has set the bar's range, so that Stamp can count up
        // to the real number. With 10 of 30 medals the bar starts at 9 and the bronze trophy is
        // still pale.
        m_slider.ShowProgress(Math.Max(0, medal.medals - 1), medal.days);
        m_slider.LightTrophies(TaskDailyChallenge.MonthlyMedal.TierOf(medal.medals - 1, medal.days));
        m_goTodayCrown.Active = playing?.isNowDone == true;

        if (m_selectedCell is not { } selected)
        {
            CloseDialog();
            yield break;
        }

        SFXMgr.Effect(EffectSound.OpenDailyGoalsChest);
        selected.ShowDoneAnimation();
        // Counted from here, the panel rises between 0.3 and 0.7 seconds, and the stamp starts at
        // about 1.0.
        m_container.TweenAnchoredMove(Vector2.Zero, 0.4f).Eased(Ease.OutBack).Delayed(EntryClipSeconds)
            .OnComplete(() => After(0.3f, () => Stamp(selected, medal)));
    }

    private void Stamp(ChallengeCell cell, TaskDailyChallenge.MonthlyMedal medal)
    {
        // Also sets the length of the last flight: 10 medals give 9 here and 9 * 0.03 + 0.5 = 0.77
        // seconds. The floor of 0 keeps it from falling below 0.5.
        int shown = Math.Max(0, medal.medals - 1);
        var moves = UITweenMgr.S;
        _sequence = new Sequence(Node)
            .Then(moves.DoMove(m_goCrown, cell.Node, FlySeconds).Eased(Ease.InQuart))
            .With(m_goCrown.TweenScale(0, FlySeconds).Eased(Ease.InQuart))
            .Then(() =>
            {
                m_goEffect.Position = cell.Node.Position;
                m_goEffect.Active = true;
                cell.PlayDoneAnimation();
                SFXMgr.Effect(EffectSound.KnockSeal);
            })
            .Wait(FlySeconds)
            .Then(() => SFXMgr.Effect(EffectSound.AddExp))
            .Then(moves.DoMove(m_goCrown, m_trExpPoint, FlySeconds).Eased(Ease.InQuart))
            .Wait(FlySeconds)
            .Then(moves.DoMove(m_goCrown, m_slider.Handle, shown * 0.03f + 0.5f).Eased(Ease.InQuart))
            .Then(() => m_goEffect.Active = false)
            .Then(m_slider.RunTo(medal.medals, 0.3f))
            .Then(() => m_slider.ShowProgress(medal.medals, medal.days))
            .Wait(0.3f)
            .Then(() =>
            {
                // Ends this sequence while the field still holds it, as PresentTrophy puts its own
                // there.
                _sequence?.Kill();
                PresentTrophy();
            });
    }

    private void PresentTrophy()
    {
        if (!Task.GetTrophyIndex(out int index))
        {
            CloseDialog();
            return;
        }

        var trophy = m_slider.Trophies[index];
        // Refresh lit the trophies for one medal fewer, so one that was just reached is still pale
        // until now.
        trophy.Alpha = 1;
        var node = trophy.Node;
        // The trophy grows from its 0.3 on the bar to full size as it flies to the light, then
        // stays for three seconds.
        _sequence = new Sequence(Node)
            .Then(node.TweenPunchScale(new Vector3(0.32f), 0.5f, vibrato: 2, elasticity: 0))
            .Then(UITweenMgr.S.DoMove(node, m_goLight, 0.3f))
            .With(node.TweenScale(1, 0.3f))
            .Then(() =>
            {
                SFXMgr.Effect(EffectSound.LevelUp);
                // The trophy has to leave the slider before the content is turned off, or it would
                // vanish with it; keepWorld holds it where it landed.
                node.SetParent(m_celebration, keepWorld: true);
                m_content.Active = false;
                m_container.Active = false;
                m_celebration.Active = m_goLight.Active = true;
            })
            .Wait(3)
            .Then(m_celebration.TweenScale(0, 0.3f))
            .Then(() =>
            {
                _sequence?.Kill();
                CloseDialog();
            });
    }
}
