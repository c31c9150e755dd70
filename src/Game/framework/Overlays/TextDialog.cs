/*
 * Runs one speech bubble through appearing, typing, waiting for clicks, and then switching text or
 * closing. The static ShowText and Close reach the dialog through UIMgr, and the events of
 * m_textBubbleFrame carry each stage on to the next. Clicks count only from OnAppeared until a
 * click or Interrupt turns the button off. Each ShowText overwrites the callbacks, so they belong
 * to the latest text.
 */
namespace Game.Framework;

/// <summary>A speech bubble that types its text. A click completes the text; the next asks the owner to go on.</summary>
public sealed partial class TextDialog : Component
{
    private const string kNextArrowAnimationId = "NextArrowAnimationId";

    /// <summary>From the screen's edge to the middle of the bubble.</summary>
    private const float EdgeDistance = 140;

    private Action? nextCallback;
    private Action? textDoneCallback;
    private Action? closeCallback;
    private Position position;
    private bool maskAll;
    private bool showArrow;
    private string content = "";
    private bool m_isFirst = true;

    public enum Position
    {
        Top,
        Bottom,
    }

    /// <summary>Opens the bubble, or has the open one collapse and come back with the new text.</summary>
    public static void ShowText(
        string text,
        Action? next = null,
        Action? textDone = null,
        Action? close = null,
        Position aPosition = Position.Top,
        bool aMaskAll = false,
        bool aShowArrow = true) => UIMgr.S.OpenUIDialog<TextDialog>(UIDialogName.TextDialog, dialog =>
    {
        (dialog.nextCallback, dialog.textDoneCallback, dialog.closeCallback) = (next, textDone, close);
        (dialog.content, dialog.position, dialog.maskAll, dialog.showArrow) = (text, aPosition, aMaskAll, aShowArrow);
        dialog.Show();
    });

    /// <summary>Lets the bubble shrink away, after which the dialog closes.</summary>
    public static void Close()
    {
        // With no dialog open nothing happens, and no close callback runs.
        if (UIMgr.S.GetOpenedUIDialogByName(UIDialogName.TextDialog)?.Get<TextDialog>() is not { } dialog)
            return;

        dialog.Interrupt();
        dialog.m_animator.Play("Close");
    }

    protected override void OnCreated()
    {
        m_mainPanelButton.Clicked += OnPanelClick;
        m_mainPanelButton.Interactable = false;
        _typewriter.textDoneCallback = OnTextDone;
        m_textBubbleFrame.frameEventAppearFinished = OnAppeared;
        m_textBubbleFrame.frameEventCollapseFinished = OnCollapsed;
        m_textBubbleFrame.frameEventDisappearFinished = OnDisappeared;
    }

    protected override void OnStarted()
    {
        var bubble = m_textBubbleFrame.Node;
        bubble.AnchorMin = bubble.AnchorMax = position == Position.Top ? Anchor.Top : Anchor.Bottom;
        // The offset points inwards from the anchored edge: -140 at the top, 140 at the bottom.
        bubble.AnchoredPosition = new Vector2(0, position == Position.Top ? -EdgeDistance : EdgeDistance);
    }

    private void Show()
    {
        _mask.Enabled = maskAll;
        Interrupt();
        // An open bubble still shows the old text, so the new one waits in content until
        // OnCollapsed sets it.
        if (m_isFirst)
            _typewriter.Reset(content);
        else
            m_animator.Play("Switch");

        m_isFirst = false;
        SFXMgr.Basic(BasicSound.OpenDialog);
        // The looping fade must end first, or it would raise the alpha again.
        Tweens.Kill(kNextArrowAnimationId);
        m_imageJt.Alpha = 0;
    }

    private void Interrupt()
    {
        // Drops the delayed call from OnPanelClick, which could otherwise enable the button while
        // the bubble animates.
        CancelCalls();
        m_mainPanelButton.Interactable = false;
        _typewriter.CancelPlay();
    }

    private void OnAppeared()
    {
        m_mainPanelButton.Interactable = true;
        _typewriter.StartPlayText();
    }

    private void OnCollapsed()
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        _typewriter.Reset(content);
    }

    private void OnDisappeared()
    {
        // Closing comes before the callback, so that a ShowText made inside it is not undone by
        // this close.
        UIMgr.S.CloseUIDialog(UIDialogName.TextDialog);
        closeCallback?.Invoke();
    }

    private void OnTextDone()
    {
        if (showArrow)
        {
            new Sequence(m_imageJt.Node).Then(m_imageJt.TweenFade(1, 0.5f)).Wait(0.6f).Then(m_imageJt.TweenFade(0, 0.5f))
                .Looped().WithId(kNextArrowAnimationId);
        }

        textDoneCallback?.Invoke();
    }

    private void OnPanelClick()
    {
        m_mainPanelButton.Interactable = false;
        if (_typewriter.isShowing)
        {
            // Clicks within 0.1 s are ignored, so a quick double click completes the text without
            // also skipping it.
            After(0.1f, () => m_mainPanelButton.Interactable = true);
            _typewriter.ShowDirectly();
        }
        else
        {
            // The button stays off here until the next OnAppeared, so one text asks only once; the
            // owner goes on with ShowText or Close.
            nextCallback?.Invoke();
        }
    }
}
