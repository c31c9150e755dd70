namespace Game.CardGame.Spider;

public partial class AnimationDirector
{
    private static readonly string[] WinTags = [AnimationTag.Win, AnimationTag.Win3D];
    private static readonly string[] MoveTags = [AnimationTag.Collection, AnimationTag.Hand, AnimationTag.Move];

    private Sequence? m_sequence;

    /// <summary>Cancels the animation that was started last, when it still runs, and hides the automatic hint.</summary>
    public void CancelCurrentAnimation()
    {
        if (_controller.TokenOf(_controller.PlayingTag) is { Tag: { } tag } token)
        {
            CancelThenReport(token, tag);
        }

        _ctrl.autoHint.Active = false;
    }

    /// <summary>False when no animation of that tag runs.</summary>
    public bool CancelSpecifiedAnimation(string? tag)
    {
        if (tag is null || _controller.TokenOf(tag) is not { } token)
        {
            return false;
        }

        if (tag == AnimationTag.Collection)
        {
            CancelThenReport(token, tag);
        }
        else
        {
            OnAnimationCancelProcess(tag);
            _controller.Cancel(token);
        }

        return true;
    }

    public void CancelSpecifiedAnimations(IEnumerable<string?> tags)
    {
        foreach (var tag in tags)
        {
            CancelSpecifiedAnimation(tag);
        }
    }

    /// <summary>
    /// Stops all that runs or is pending without reporting it, so that nothing of an old round reaches a new one.
    /// </summary>
    public void DropAnimations()
    {
        _unfolding?.Kill();
        m_sequence?.Kill();
        _controller.DropAll();
        BlockForWand(false);
        foreach (var card in _cardManager.RealCardUIs)
        {
            card.Node.KillTweens();
        }
    }

    /// <summary>
    /// The places that running animations aim for are out of date: ends them, and has the table laid out afresh.
    /// </summary>
    public void OnOrientationChanged(ScreenOrientationChangedEvent? _ = null)
    {
        if (_controller.CheckAnimationPlaying(WinTags))
        {
            if (!_ctrl.animDisplay)
            {
                EventSystem.S.Send(UICommonMessage.SkipWinAnim);
            }

            CancelSpecifiedAnimations(WinTags);
        }

        CancelSpecifiedAnimation(AnimationTag.Hint);
        if (CancelSpecifiedAnimation(AnimationTag.DealCards))
        {
            TriggerAnimationEndCallback(AnimationTag.DealCards);
        }

        if (_controller.CheckAnimationPlaying(MoveTags))
        {
            CancelCurrentAnimation();
            m_sequence?.Kill();
            m_sequence = new Sequence(_ctrl.Node).Wait(Clock.Delta).Then(ReloadCards).Wait(Clock.Delta).Then(CheckAfterMove);
        }
    }

    /// <summary>
    /// A collection that counts the cancel as its end has been reported as finished; a second report would count its run
    /// twice.
    /// </summary>
    private void CancelThenReport(AnimationToken token, string tag)
    {
        _controller.Cancel(token);
        if (tag != AnimationTag.Collection || token.CustomAnimation is { IsComplete: false })
        {
            OnAnimationCancelProcess(tag);
        }
    }

    private void OnAnimationCancelProcess(string tag)
    {
        if (tag == AnimationTag.Hint)
        {
            TriggerOnHintStopCallback();
        }

        DebugUtil.Warning($"===== OnAnimationCancelCallback ===== animationTag = {tag}");
        animationCancelCallback?.Invoke(tag);
        if (tag == AnimationTag.Collection)
        {
            EventBus.S.Publish(new CollectionFinishEvent(new(IsCompleted: false)));
        }
    }
}
