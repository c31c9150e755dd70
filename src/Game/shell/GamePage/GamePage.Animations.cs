/*
 * Reacts to the table director's callbacks, which name an animation by its tag. A start may block
 * input and send analytics; a finish or cancel releases the block and then does what follows, such
 * as counting a pile or charging for the wand. Block and Release keep the held tags in
 * _blockingTags, so the page's calls to ControlBlock stay paired.
 */
using Game.CardGame.Spider;

namespace Game.Shell;

// What the page does as the table's animations start and end.
public sealed partial class GamePage
{
    /// <summary>The tags for which the page holds the control block. Others hold it too, so each is released just once.</summary>
    private readonly HashSet<string> _blockingTags = [];

    private static bool IsWin(string tag) => tag is AnimationTag.Win or AnimationTag.Win3D;

    /// <summary>
    /// Takes the price set aside in useCoinMagic, from the balance and from the coins shown. It is
    /// cleared last, so the same price is not charged again when another wand animation finishes.
    /// </summary>
    private static void ChargeForWand()
    {
        int price = Player.useCoinMagic;
        Player.coins -= price;
        UIMgr.S.AddCoins(-price, Vector3.Zero);
        new TAData.Event.coin_cost { cost = price, cost_type = nameof(ECoinCostType.magic) }.Send();
        Player.useCoinMagic = 0;
    }

    /// <summary>
    /// Called when a collection finishes and when it is cancelled, since the pile counts either
    /// way. The name serves the log alone.
    /// </summary>
    private static void OnCollected(string callbackName)
    {
        TasksMgr.S.OnCollectPile();
        UpdateModeProgress();
        if (GameGoalBox.S.IsAlive())
        {
            DebugUtil.Log($"===== {callbackName} ===== 333");
            GameGoalBox.S.OnCollectPile();
        }
    }

    /// <summary>
    /// The two lists must mirror each other: a handler missing from the second would stay attached
    /// to the director.
    /// </summary>
    private void ListenToTable() => ListenToDirector(
        add: director =>
        {
            director.moveCallback += MoveCallback;
            director.animationStartCallback += AnimationStartCallback;
            director.animationFinishedCallback += AnimationFinishedCallback;
            director.animationCancelCallback += AnimationCancelCallback;
        },
        remove: director =>
        {
            director.moveCallback -= MoveCallback;
            director.animationStartCallback -= AnimationStartCallback;
            director.animationFinishedCallback -= AnimationFinishedCallback;
            director.animationCancelCallback -= AnimationCancelCallback;
        });

    private void AnimationStartCallback(string tag)
    {
        if (tag == AnimationTag.Collection)
            ReportCollection();

        if (tag is AnimationTag.DealCards or AnimationTag.Hand or AnimationTag.Collection)
            Block(tag);

        // The win is not counted yet, so the very first one plays to its end.
        if (IsWin(tag) && Player.totalWinCount > 0)
        {
            Block(tag, onClick: () => SkipWinAnimation(tag));
            if (AdaptMgr.S.isPortrait)
                EventSystem.S.Send(UICommonMessage.TopBarShow);
        }

        // Dealing is not a move by the player, so it does not count as the first one.
        if (tag != AnimationTag.DealCards)
            ReportFirstMove();
    }

    private void AnimationFinishedCallback(string tag)
    {
        // Released before the follow-up work. For a tag that was never blocked, such as Magic,
        // this does nothing.
        Release(tag);
        switch (tag)
        {
            case AnimationTag.DealCards:
                OnDealt();
                break;
            case AnimationTag.Magic:
                ChargeForWand();
                break;
            case AnimationTag.Collection:
                Player.CheckFirstCollection();
                OnCollected(nameof(AnimationFinishedCallback));
                break;
            case AnimationTag.Win or AnimationTag.Win3D:
                EventSystem.S.Send(UICommonMessage.TopBarHide);
                break;
            case AnimationTag.EndWin:
                CardGame.ServiceLocator.ThemeService.SetSpecifiedAnimationIndex(-1);
                DataMgr.S.theme.ClearSpecifiedWinAnimation();
                break;
        }
    }

    /// <summary>
    /// Shares the release, the pile count and the hiding of the top bar with a normal finish. A
    /// cancelled wand is not charged here, and a cancelled deal does not run OnDealt.
    /// </summary>
    private void AnimationCancelCallback(string tag)
    {
        Release(tag);
        if (tag == AnimationTag.Collection)
            OnCollected(nameof(AnimationCancelCallback));
        else if (IsWin(tag))
            EventSystem.S.Send(UICommonMessage.TopBarHide);
    }

    /// <summary>
    /// Runs when the deal has finished. A beginner whose hint count is 0 gets an automatic hint;
    /// the count is raised first, so the next deal gives none.
    /// </summary>
    private void OnDealt()
    {
        DeQueue();
        Player.CheckShortChannel();
        if (Player is { userSkillTag: UserSkillQuestionDialog.Beginner, beginnerHint: 0 })
        {
            Player.beginnerHint++;
            Table.AutoHint();
            m_gameControlBar.ResetIconHint();
        }

        AppMonitor.S.InGame();
    }

    /// <summary>
    /// Skips just when the table agrees to cancel. If the cancel callback has already released the
    /// tag, the Release here finds nothing to remove.
    /// </summary>
    private void SkipWinAnimation(string tag)
    {
        if (Table.CancelSpecifiedAnimation(tag))
        {
            EventSystem.S.Send(UICommonMessage.SkipWinAnim);
            Release(tag);
        }
    }

    /// <summary>
    /// A tag that is already held is not shown again, and the click handler passed with the repeat
    /// is ignored.
    /// </summary>
    private void Block(string tag, Action? onClick = null)
    {
        if (_blockingTags.Add(tag))
            ControlBlock.Show(tag, onClick);
    }

    private void Release(string tag)
    {
        if (_blockingTags.Remove(tag))
            ControlBlock.Hide(tag);
    }

    /// <summary>
    /// Works on a copy, because Release removes from the set and a set may not change while it is
    /// being walked.
    /// </summary>
    private void ReleaseAllBlocks() => _blockingTags.ToList().ForEach(Release);
}
