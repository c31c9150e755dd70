/*
 * Runs on timed routines: Unlock waits briefly and plays the new item's clip, and the
 * OnClickCollectAniItem message or a call to ShowTapToContinue starts AfterUnlock. That shows a
 * notice if the collection is complete, lets the player tap, and closes by itself a little later.
 * A tap, the timer and a turn of the screen all go through Close, which runs Leave once. Leave
 * fades everything out, closes the dialog and calls the caller back.
 */
namespace Game.Features;

/// <summary>After a win: unlocks the new animation in its pack before the player's eyes, and then leaves by itself.</summary>
public sealed class AniCollectionDialog : Component
{
    private readonly WinAnimPackCell m_winAnimPackCell = new(bAnimCell: true);
    private readonly ThemeCollectProgress _progress = new();
    private readonly Label m_tapWords = Body("Bag.TapToContinue").OnDark();
    private readonly Group m_allInTrans = CollectedNotice.Build();
    private readonly Group m_dialogTrans = new();
    private readonly Button m_buttonClose = ClickCatcher().Named("Close");
    private Graphic m_bgImage = null!;
    private Action? m_finisheCallBack;
    private int m_unlockIndex;
    private bool bClose;

    private static Theme Themes => DataMgr.S.theme;

    /// <summary>
    /// Looked up anew at each use, because RefreshData fills the cell only in OnStarted. Where it
    /// is null, playing and stopping are skipped.
    /// </summary>
    private CollectAniItem? NewItem => m_winAnimPackCell.GetCollectAniItemThemeId(m_unlockIndex);

    public static void Show(int unlockIndex, Action finishCallBack)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog<AniCollectionDialog>(UIDialogName.AniCollectDialog,
            dialog => (dialog.m_unlockIndex, dialog.m_finisheCallBack) = (unlockIndex, finishCallBack));
    }

    public void ShowTapToContinue() => StartRoutine(AfterUnlock());

    protected override Node Build()
    {
        var frame = SceneFrame(
            Display("Bag.NewAnimation"),
            Column(Space.M, m_winAnimPackCell, _progress).Padded(Space.L).AsPaper().Aligned(Align.Stretch),
            m_tapWords).Widths(landscape: 1176);
        frame.Panel.Having(m_dialogTrans).With(m_allInTrans);
        m_bgImage = frame.Backdrop.Node.Require<Graphic>();
        return frame.With(ConfettiRain(), m_buttonClose);
    }

    protected override void OnStarted()
    {
        AdaptMgr.S.onOrientationChanged += OnOrientationChanged;
        EventSystem.S.Register(UICommonMessage.OnClickCollectAniItem, OnUnlockPlayed);
        m_buttonClose.Clicked += Close;
        // A tap cannot cut the unlocking short; AfterUnlock enables the button once the words have
        // faded in.
        m_buttonClose.Interactable = false;
        m_tapWords.Alpha = 0;
        // The index counts from zero and the progress from one, so index 4 shows as 5.
        _progress.RefreshProgress(BagPage.Animations, m_unlockIndex + 1, Themes.GetAllWinAnimations().Count);
        m_winAnimPackCell.RefreshData(Themes.GetUnlockWinAnimPackData());
        StartRoutine(Unlock());
    }

    protected override void OnDestroyed()
    {
        // Existing may be null here, and then there is nothing to unsubscribe from.
        AdaptMgr.Existing?.onOrientationChanged -= OnOrientationChanged;
        EventSystem.S.UnRegister(UICommonMessage.OnClickCollectAniItem, OnUnlockPlayed);
    }

    /// <summary>
    /// A turn ends the dialog early, even while the unlocking is still playing.
    /// </summary>
    private void OnOrientationChanged(bool isPortrait) => Close();

    private void OnUnlockPlayed(int key, object?[] param) => ShowTapToContinue();

    private IEnumerable<Wait> Unlock()
    {
        yield return Wait.Seconds(0.4f);
        NewItem?.PlayCollectAni();
    }

    private IEnumerable<Wait> AfterUnlock()
    {
        yield return Wait.Seconds(0.2f);
        if (!Themes.HasLockWinAnimationItemLeft())
        {
            // Passes on each wait of the notice, so that this routine pauses until the notice has
            // played to its end.
            foreach (var wait in CollectedNotice.Play(m_allInTrans))
                yield return wait;

            yield return Wait.Seconds(0.533f);
            Themes.SetThemeCollectStatu(ThemeItem.ItemType.WinAnimation, 0);
        }

        m_tapWords.TweenFade(1, 0.63f);
        yield return Wait.Seconds(0.63f);
        m_buttonClose.Interactable = true;
        // Without the notice, the dialog closes about 1.5 s after the unlocking: 0.2 + 0.63 + 0.7.
        yield return Wait.Seconds(0.7f);
        Close();
    }

    private void Close()
    {
        if (bClose)
            return;

        bClose = true;
        SFXMgr.Basic(BasicSound.CloseDialog);
        // Has to come before Leave is started, or it would stop that routine too. It also ends an
        // Unlock or AfterUnlock that is still waiting, so neither goes on during the exit.
        StopAllRoutines();
        NewItem?.StopAni();
        StartRoutine(Leave());
    }

    private IEnumerable<Wait> Leave()
    {
        var body = m_dialogTrans.Node;
        // After a turn of the screen the words may still be fading in, which would work against
        // the fade-out.
        m_tapWords.Node.KillTweens();
        m_tapWords.TweenFade(0, 0.2f);
        // The two moves take 0.57 s, but the dialog closes after about 0.417 s. By then the panel
        // and the backdrop have both finished fading, so the rest of the move is not seen.
        new Sequence(body).Then(body.TweenAnchoredMoveY(100, 0.27f)).Then(body.TweenAnchoredMoveY(-1000, 0.3f));
        yield return Wait.Seconds(0.2f);
        m_dialogTrans.TweenFade(0, 0.217f);
        yield return Wait.Seconds(0.05f);
        m_bgImage.TweenFade(0, 0.167f);
        yield return Wait.Seconds(0.167f);
        UIMgr.S.CloseUIDialog(UIDialogName.AniCollectDialog);
        m_finisheCallBack?.Invoke();
    }
}
