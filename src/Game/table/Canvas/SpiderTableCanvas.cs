namespace Game.CardGame.Spider;

/// <summary>
/// The Spider table as the game screen sees it: it is given a round and commands, and reports through the callbacks of its
/// <see cref="animationDirector"/>. Until it has started, its commands do nothing.
/// </summary>
public sealed partial class SpiderTableCanvas : Component
{
    private Round? m_gameRound;

    public SpiderTableCanvasCtrl ctrl => m_ctrl;
    public DisplayManager displayMgr => m_displayMgr;
    public CardManager cardMgr => m_cardMgr;
    public AnimationDirector animationDirector => m_animationDirector;
    public GameLogicEventHandler? gameLogicHandler => m_gameLogicHandler;
    public GameFlowController? gameFlowController => m_gameFlowController;
    public CardUI[] realCardUIs => m_cardMgr.RealCardUIs;

    /// <summary>The round on the table. Setting one silently drops whatever the old one was still showing.</summary>
    public Round? gameRound
    {
        get => m_gameRound;
        set
        {
            m_gameRound = value;
            BindRound();
        }
    }

    /// <summary>The share of the game that is done, from 0 to 1.</summary>
    public float collectionPlan => m_gameRound switch
    {
        null => 0,
        { status: Round.Status.Win } => 1,
        _ => (float)m_gameRound.table.collection.piles.Count(pile => pile.cards.Count == Card.SuitSize) / Collection.PileCount,
    };

    /// <param name="animated">True deals a new game in; false lays a resumed one out.</param>
    public void ShowGame(bool animated) => m_gameFlowController?.ShowGame(animated);

    public void Undo() => m_gameFlowController?.Undo();

    public void AutoComplete() => m_gameFlowController?.AutoComplete();

    public void Magic() => m_gameFlowController?.Magic();

    public void Hint() => m_gameFlowController?.Hint();

    /// <summary>Frames the run of the best move. Any other kind of hint is played like one that the player asked for.</summary>
    public void AutoHint()
    {
        if (m_gameRound?.HintMoves() is not [var hint, ..])
        {
            return;
        }

        if (hint.solutionType != UserSolutionType.MoveCards)
        {
            Hint();
        }
        else if (hint.GetPileTransOperations() is [{ from.Top: { } top } move, ..])
        {
            var spacing = m_ctrl.tableauPiles[move.from.index].faceInterval;
            m_ctrl.autoHint.Require<AutoHint>().ShowHint(realCardUIs[top.cardID], spacing, move.moveLength);
        }

        EventBus.S.Publish(new MoveCallbackEvent());
    }

    public void HideAutoHint() => m_ctrl.autoHint.Active = false;

    /// <summary>False when no animation of that tag runs.</summary>
    public bool CancelSpecifiedAnimation(string? tag) => m_gameFlowController?.CancelSpecifiedAnimation(tag) ?? false;

    public void DoRealCardUIStatusChangedAnimation(float duration, string? specialTag = null, bool isDrag = false) =>
        m_animationDirector.DoRealCardUIStatusChangedAnimation(duration, specialTag, isDrag);

    /// <summary>A tester's command: declares a dead end.</summary>
    public void Die()
    {
        if (m_gameRound is { status: not Round.Status.Failed })
        {
            m_gameRound.Die();
            EventBus.S.Publish(new MoveCallbackEvent());
            m_gameFlowController?.CheckGameStatus();
        }
    }

    /// <summary>A tester's command: collects every card, which ends in the usual win.</summary>
    public void TestWinDirectly()
    {
        if (m_gameRound is not null)
        {
            m_gameRound.Victory();
            DoRealCardUIStatusChangedAnimation(GameFlowController.SlideTime, AnimationTag.Collection);
        }
    }
}
