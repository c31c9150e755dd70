namespace Game.CardGame.Spider;

/// <summary>Holds the fake cards of a hint, above the dimmed table.</summary>
public sealed class SpiderHintPile : PileUI
{
    /// <summary>A fake fades away, which its shadow would not.</summary>
    public override void AddCard(CardUI card)
    {
        base.AddCard(card);
        card.CastsShadow = false;
    }

    protected override Node Build() => base.Build().Having(new Group { TakesHits = false });
}

/// <summary>
/// The folded stack: where the cards gather after a game, and where the next deal comes from. Cards that wait in it are
/// unseen, since between games they would lie under the dialogs as if left behind; the stack keeps its place, so that deals
/// and wins keep their paths. It fades on the real clock, which a pause does not stop.
/// </summary>
public sealed class SpiderDealCardsPile : PileUI
{
    private const float FadeSeconds = 0.2f;

    private readonly Group _group = new() { TakesHits = false };
    private Tween? _fading;

    /// <summary>Shows the stack at once, for the deal that starts now.</summary>
    public void ShowForDeal()
    {
        _fading?.Kill();
        _group.Alpha = 1;
    }

    protected override Node Build() => base.Build().Having(_group);

    protected override void OnPileFoldStateChanged(CardFoldStateChangedEvent fold)
    {
        AddAtRest(fold.Context.cards);
        _fading?.Kill();
        _fading = _group.TweenFade(0, FadeSeconds).InRealTime();
    }
}

/// <summary>Holds the cards that a collection, the wand or a win animation flies about.</summary>
public sealed class SpiderAnimationPile : PileUI
{
    /// <summary>The widget stays where it is.</summary>
    public override void AddCard(CardUI card)
    {
        card.SetToParent(m_rtCardsContainer);
        Take(card, castsShadow: false);
    }

    public override void ShowArea() => m_rtCardsContainer.Turned(0).LocalPosition = Vector3.Zero;

    public Vector3 GetBottomCenterWorldPosition() => BelowBase();

    protected override Node Build() => new Node().Stretched().Having(new Group { TakesHits = false }).With(
        m_rtCardsContainer.Stretched().Having(new WinClipStage()));

    protected override void OnCreated()
    {
        base.OnCreated();
        if (m_bAnimDisplay)
        {
            EventBus.S.Subscribe<AnimationReloadChangedEvent>(OnAnimationReload);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventBus.S.Unsubscribe<AnimationReloadChangedEvent>(OnAnimationReload);
    }

    private void OnAnimationReload(AnimationReloadChangedEvent reload)
    {
        Node.Turned(0).LocalPosition = Vector3.Zero;
        ClearCards();
        AddAtRest(reload.Context.cards);
        foreach (var card in cardUIs)
        {
            (card.Node.Active, card.Node.Position) = (true, reload.Context.targetPosition);
            card.Node.MoveToFront();
        }
    }
}
