namespace Game.CardGame.Spider;

public partial class AnimationDirector
{
    private const float UnfoldPause = 0.2f;
    private const float SlideTime = 0.25f;
    private const float FlightTime = 0.3f;
    private const float CollectionTime = 0.6f;
    private const int WinProgressStep = 9;

    private Tween? _unfolding;
    private bool _wandBlocks;

    /// <summary>After a short pause, deals a new game in, or lays a resumed one out and goes on where it was left.</summary>
    public void UnfoldCards(bool animated)
    {
        _unfolding?.Kill();
        _unfolding = _cleanedUp ? null : Tween.Wait(_ctrl.Node, UnfoldPause, animated ? DealIn : Resume);
    }

    /// <summary>Slides every widget to its model place; for a drag it only puts them there.</summary>
    public void DoRealCardUIStatusChangedAnimation(float duration, string? specialTag = null, bool isDrag = false)
    {
        if (_cleanedUp)
        {
            return;
        }

        StopSlides();
        _cardManager.SaveAllCardStatus();
        ReloadCards();
        if (isDrag)
        {
            return;
        }

        _cardManager.SaveCurrentCardStatus();
        _controller.PlayTableCardsStatusChangedAnimation(
            _contextFactory.CreateTableCardsStatusChanged(specialTag ?? AnimationTag.UserOperationSucceed, duration));
        _cardManager.RealCardUIStatus.Clear();
    }

    /// <summary>Slides the table after a move and then collects <paramref name="collected"/>, as one animation.</summary>
    public void PlayMoveAndCollectAnimation(List<CardUI> collected, string tag)
    {
        if (!_cleanedUp)
        {
            _controller.PlayMoveAndCollectAnimation(
                _contextFactory.CreateTableCardsStatusChanged(tag, SlideTime), CollectionOf(collected), tag);
        }
    }

    public void PlayHandAndCollectAnimation(List<CardUI> dealt, List<CardUI> tableau, List<CardUI> collected, string tag)
    {
        if (!_cleanedUp)
        {
            _controller.PlayHandAndCollectAnimation(
                _contextFactory.CreateHand(dealt, tableau, FlightTime, delay: 0.05f), CollectionOf(collected), tag);
        }
    }

    public void PlayErrorAnimation(List<CardUI> cards, float duration)
    {
        if (!_cleanedUp)
        {
            _controller.PlayUserOperationWrongAnimation(_contextFactory.CreateUserOperationWrong(cards, duration));
        }
    }

    /// <summary>Plays the collection of a further run; false when there is none.</summary>
    public bool CheckCollect(UserStep? step)
    {
        if (step is not null && !_cleanedUp)
        {
            _controller.PlayCollectionAnimation(CollectionOf(MovedCards(step)));
        }

        return step is not null;
    }

    public void PlayExternalAnimation(string tag, params object?[] otherInfo)
    {
        if (!_cleanedUp)
        {
            _controller.PlayExternalAnimation(
                _contextFactory.CreateExternal(tag, otherInfo, playExternalAnimationDelegate, stopExternalAnimationDelegate));
        }
    }

    /// <summary>Waves the wand over the first card of the set that it pulls.</summary>
    public void PlayMagicAnimation(Card? card)
    {
        if (card is null || _cleanedUp)
        {
            return;
        }

        // Nothing may end under the wand, as that would lift the block and reload the piles.
        CancelSpecifiedAnimation(AnimationTag.Hint);
        if (StopSlides())
        {
            _animationUtils.GetAllRealStatusChangedCards().ForEach(widget => widget.RevertToRealStatus());
        }

        BlockForWand(true);
        PlayExternalAnimation(AnimationTag.Magic, _animationUtils.GetMagicCardUI(card).Node.Position);
        TriggerInvalidOperationCallback();
    }

    public void PlayMagicAndCollectionAnimation(UserStep? step)
    {
        if (step is null || _cleanedUp)
        {
            return;
        }

        var cards = MovedCards(step);
        var index = cards.FirstOrDefault()?.cardInfo?.pile?.index ?? 0;
        _controller.PlayMagicAndCollectionAnimation(_contextFactory.CreateMagicAndCollection(
            cards,
            [_animationUtils.GetPileUI(SpiderRegion.Type.Tableau, index) as SpiderTableauPile],
            [_animationUtils.GetPileUI(SpiderRegion.Type.Collection, index) as SpiderCollectionPile]));
        TriggerInvalidOperationCallback();
    }

    /// <summary>Plays the win animation that the player has chosen.</summary>
    public void DonWinAnimation(Round round)
    {
        if (_cleanedUp)
        {
            return;
        }

        ReloadCards();
        CancelCurrentAnimation();
        switch (ServiceLocator.ThemeService.GetUsingAnimationTheme())
        {
            case null:
                return;
            case { aniType: AnimationTheme.EAniType.AniClip } theme:
                if (_ctrl.animDisplay)
                {
                    _displayManager.ShowAllCards(_animationUtils.GetAnimationCardUI(round), _animationUtils.GetDisplayStartPos());
                }

                _controller.PlayWin2DAnimation(_contextFactory.CreateWin2D(theme.resource));
                break;
            case { aniType: AnimationTheme.EAniType.Fall }:
                _controller.PlayWinFallAnimation(_contextFactory.CreateWinFall());
                break;
            case var theme:
                _controller.PlayWin3DAnimation(_contextFactory.CreateWin3D(theme));
                break;
        }

        TAData.Event.Send(new TAData.Event.game_progress_record(WinProgressStep));
    }

    private void DealIn()
    {
        CancelCurrentAnimation();
        _animationUtils.SetDealCardsStatus();
        _ctrl.dealCardsPile.ShowForDeal();
        _controller.PlayDealCardsAnimation(_contextFactory.CreateDealCards(FlightTime, delay: 0.03f));
        SFXMgr.Game(GameSound.DealCards);
    }

    private void Resume()
    {
        ReloadCards();
        foreach (var card in _cardManager.RealCardUIs)
        {
            card.ReloadCard();
        }

        // The game was saved while the wand was at work.
        if (GameMgr.S.playingRound?.IsUserExtraInfo(ExtraInfo.DoMagic, "true") == true)
        {
            GameMgr.S.playingTableUI?.Magic();
        }
        else
        {
            CheckAfterMove();
        }
    }

    /// <summary>Two animations of one card would fight, and the older would leave it at a place that is out of date.</summary>
    private bool StopSlides() =>
        _controller.CancelWhere(animation => animation is TableCardsStatusChangedAnimation or CardsShakeAnimation);

    /// <summary>While the wand waves, its set is in no pile: a tap or an undo would strand it.</summary>
    private void BlockForWand(bool block)
    {
        if (block && !_wandBlocks)
        {
            ControlBlock.Show(AnimationTag.Magic);
        }
        else if (!block && _wandBlocks)
        {
            ControlBlock.Hide(AnimationTag.Magic);
        }

        _wandBlocks = block;
    }

    private List<CardUI> MovedCards(UserStep step) => _animationUtils.GetCardUIs(step, SpiderOperation.OperationType.PileTrans);

    private CollectionContext CollectionOf(List<CardUI> cards) =>
        _contextFactory.CreateCollection(cards, _animationUtils.GetCollectionPiles(cards), CollectionTime, isMagic: false);
}
