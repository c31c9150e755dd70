/*
 * Plays a chosen win animation on a stage borrowed from the table in play, then gives the stage
 * back. Show stores the item, OnStarted attaches the stage and fades it in, and PlayWinAni starts
 * the playback that suits the animation's type. The end of the animation, the close button and a
 * change of orientation all lead to Close, which fades out, recycles the stage and closes the
 * dialog. The flag bFading keeps these paths from overlapping.
 */
using Game.CardGame.Spider;
using AnimationTheme = Game.CardGame.AnimationTheme;

namespace Game.UI_B;

/// <summary>
/// Plays one win animation and closes. It borrows the preview table of the game's 3D stage, so the round in play is untouched.
/// </summary>
public sealed class WinAniDisplayDialog : Component
{
    private const float fadeIn_time = 0.2f;

    private readonly Button m_buttonClose = CloseButton().At(Anchor.TopRight, -Space.L, -Space.L);
    private readonly Node m_displayTableCanvasRoot = new Node("Stage").Stretched();
    private readonly Group _ground = new() { Alpha = 0 };
    private ThemeItemWinAnimation? m_winAnimInfo;
    private AnimationTheme? m_animInfo;
    /// <summary>
    /// Null until OnStarted has found a stage. Close does nothing without one.
    /// </summary>
    private Ani3D.Ani3DTestMono? ani3DTestMono;
    /// <summary>
    /// True during both fades. It is not reset after the fade-out starts, so a second Close returns
    /// early and the stage is recycled once.
    /// </summary>
    private bool bFading;

    public static void Show(ThemeItemWinAnimation? winAnimInfo)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog<WinAniDisplayDialog>(UIDialogName.WinAnimDisplayDialog,
            dialog => dialog.m_winAnimInfo = winAnimInfo);
    }

    protected override Node Build() => new HitArea().Stretched().Having(new Sorting { Layer = Layer.Popup })
        .With(new AdaptBg().Having(_ground), m_displayTableCanvasRoot, m_buttonClose).Named(nameof(WinAniDisplayDialog)).Node;

    protected override void OnStarted()
    {
        m_buttonClose.Clicked += OnClickBtnClose;
        AdaptMgr.S.onOrientationChanged += OnOrientationChanged;
        ADMgr.S.PauseBanner();
        // The stage belongs to the table in play. Without one there is nothing to borrow, so the
        // dialog closes before any fade or playback starts.
        if (GameMgr.S.playingTableUI?.ctrl.ani3DTestMono is not { } stage)
        {
            UIMgr.S.CloseUIDialog(UIDialogName.WinAnimDisplayDialog);
            return;
        }

        ani3DTestMono = stage;
        // The stage is attached fully transparent, so that the fade below can bring it in together
        // with the background.
        m_displayTableCanvasRoot.AddChild(stage.canvasGroup).Scaled(1).Stretched().Alpha = 0;
        if (m_winAnimInfo != null)
            m_animInfo = CardGame.ServiceLocator.ThemeService.GetAnimationOrderIndex(m_winAnimInfo.index);

        stage.ReloadDisplayTableCanvas();
        bFading = true;
        _ground.TweenFade(1, fadeIn_time);
        // Playback waits for the end of the fade, and bFading is cleared before it starts.
        // Otherwise an animation that completed at once would call Close while the flag is set,
        // and the dialog would stay open.
        stage.canvasGroup.TweenFade(1, fadeIn_time).OnComplete(() =>
        {
            bFading = false;
            PlayWinAni(stage.tableCanvas);
        });
    }

    protected override void OnDestroyed()
    {
        AdaptMgr.Existing?.onOrientationChanged -= OnOrientationChanged;
        ADMgr.S.ResumeBanner();
    }

    private void PlayWinAni(SpiderTableCanvas table)
    {
        if (m_animInfo == null)
        {
            EngineLog.Warning("m_winAnimInfo == null");
            return;
        }

        var director = table.animationDirector;
        var (factory, controller) = (director.contextFactory, director.controller);
        if (m_animInfo.aniType == AnimationTheme.EAniType.Ani3D)
        {
            // The cards take up to four seconds to make way for a model, in which the screen would otherwise be empty.
            table.cardMgr.ShowAllCardsForDisplay(Node.Position);
            controller.PlayWin3DAnimation(ThenClose(factory.CreateWin3D(m_animInfo)));
            return;
        }

        table.cardMgr.ShowAllCardsForDisplay(director.animationUtils.GetDisplayStartPos());
        if (m_animInfo.aniType == AnimationTheme.EAniType.Fall)
        {
            controller.PlayWinFallAnimation(ThenClose(factory.CreateWinFall()));
            return;
        }

        var context = factory.CreateWin2D(m_animInfo.resource);
        context.Display = context.ShowSound = false;
        controller.PlayWin2DAnimation(ThenClose(context));
    }

    /// <summary>
    /// Replaces the context's handlers: nothing runs at the start, and completion closes the
    /// dialog. It returns the same context, so the call can wrap the argument given to the
    /// controller.
    /// </summary>
    private T ThenClose<T>(T context) where T : TaggedContext
    {
        (context.OnStart, context.OnComplete) = (null, _ => Close());
        return context;
    }

    private void OnOrientationChanged(bool isPortrait)
    {
        DebugUtil.Log("===== WinAniDisplayDialog.OnOrientationChanged =====");
        OnClickBtnClose();
    }

    private void OnClickBtnClose()
    {
        DebugUtil.Log("===== WinAniDisplayDialog.OnClickBtnClose =====");
        if (bFading)
            return;

        // The animation is stopped before the fade-out. Should cancelling run the completion
        // handler, that handler's Close sets bFading and the Close below returns at once.
        ani3DTestMono?.tableCanvas.animationDirector.controller.CancelCurrentAnimation();
        Close();
    }

    private void Close()
    {
        if (bFading || ani3DTestMono is not { } stage)
            return;

        bFading = true;
        _ground.TweenFade(0, fadeIn_time);
        stage.canvasGroup.TweenFade(0, fadeIn_time).OnComplete(() =>
        {
            // The stage stays attached until it has faded out, and it is recycled before the
            // dialog that holds it is closed.
            stage.RecycleDisplayTableCanvas();
            UIMgr.S.CloseUIDialog(UIDialogName.WinAnimDisplayDialog);
        });
    }
}
