using Game.CardGame;
using Game.CardGame.Spider;

namespace Game.Ani3D;

public partial class Ani3DTestMono
{
    private Round? m_round;
    private bool bInitDisplayTableCanvas;

    /// <summary>The preview table's group. The dialog moves its node under its own root, and fades it.</summary>
    public Group canvasGroup => m_canvasGroup;

    public SpiderTableCanvas tableCanvas => m_tableCanvas;

    /// <summary>
    /// Lays a won round on the preview table, in the suits of the game last played, with its cards still hidden.
    /// </summary>
    public void ReloadDisplayTableCanvas()
    {
        m_round ??= Round.WithoutClock();
        if (GameMgr.S.recordRound is { } played && played.gameMode != m_round.gameMode)
        {
            m_round.InitByDatas(played.defaultDatas, played.gameMode);
        }
        else
        {
            m_round.InitByRandom(m_round.gameMode);
        }

        var (cards, director) = (m_tableCanvas.cardMgr, m_tableCanvas.animationDirector);
        if (!bInitDisplayTableCanvas)
        {
            bInitDisplayTableCanvas = true;
            cards.InitializeCardUIForAniDisplay(m_round);
            m_tableCanvas.ctrl.ani3DTestMono = this;
        }

        // Each deal makes new cards, perhaps of other suits.
        foreach (var (widget, card) in cards.RealCardUIs.Zip(m_round.table.cards))
        {
            widget.cardInfo = card;
        }

        m_round.Victory();
        m_round.ShowWinAnimation();
        director.OnOrientationChanged();
        m_tableCanvas.displayMgr.ShowAllCards(
            director.animationUtils.GetAnimationCardUI(m_round), director.animationUtils.GetDisplayStartPos());
        m_tableCanvas.ctrl.Node.Get<ClipPlayer>()?.ClearWinClip();
        cards.HideAllCardsForDisplay();
    }

    public void RecycleDisplayTableCanvas()
    {
        m_tableCanvas.animationDirector.DropAnimations();
        m_displayTableCanvasRoot.AddChild(m_canvasGroup).Stretched().Alpha = 0;
        m_tableCanvas.cardMgr.HideAllCardsForDisplay();
    }
}
