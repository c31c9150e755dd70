namespace Game.Shell;

/// <summary>A small panel that slides up from the bottom of the screen, and asks something without stopping play.</summary>
public abstract class SlidingNotification(UINotificationName name) : Component
{
    private const float ControlBarHeight = CardGame.Spider.TableRoom.ControlBarHeight;

    private readonly Group _input = new();
    private Node m_mainContainer = null!;
    private Vector2 m_startPosition;

    /// <summary>False from the moment that the panel has had its answer.</summary>
    protected bool IsAsking => _input.TakesHits;

    protected Node Panel(string picture, string title, string text, out Button close, params IElement[] answers) =>
        new Node().Stretched().Having(new Sorting { Layer = Layer.Popup }).With(Room().With(
            m_mainContainer = Column(Space.M,
                Row(Space.M,
                    Picture(picture, 128),
                    Column(0, Heading(title).FlushLeft().OneLine(), Caption(text).FlushLeft()).Growing(),
                    close = IconButton("close").Named("Close").Aligned(Align.Start)),
                EvenRow(Space.M, answers))
            .Padded(Space.M).AsPaper().Having(_input).Wide(Frame.UsualWidth).At(Anchor.Bottom, y: Space.M).Node));

    protected override void OnCreated()
    {
        m_mainContainer.RebuildLayout();
        var safe = ZRJni.GetSafetyArea(scaled: true);
        int unsafeHeight = (int)(Utils.GetCanvasSize().Y - safe.Height - safe.Y);
        var m_endPosition = m_mainContainer.AnchoredPosition;
        m_startPosition = new Vector2(0, -m_mainContainer.Size.Y - ControlBarHeight - ZRJni.GetAdHeight() - unsafeHeight);
        m_mainContainer.AnchoredPosition = m_startPosition;
        m_mainContainer.TweenAnchoredMoveY(m_endPosition.Y, 0.4f).Eased(Ease.OutBack);
    }

    protected void SlideAway()
    {
        _input.TakesHits = false;
        m_mainContainer.KillTweens();
        m_mainContainer.TweenAnchoredMoveY(m_startPosition.Y, 0.2f).OnComplete(() => UIMgr.S.CloseUINotification(name));
    }

    /// <summary>Opens a notification. One that is on its way out makes room, or it would take the new question with it.</summary>
    protected static T? Open<T>(UINotificationName name) where T : SlidingNotification
    {
        if (Find<T>(name) is { IsAsking: false })
            UIMgr.S.CloseUINotification(name);

        return UIMgr.S.OpenUINotification<T>(name);
    }

    protected static T? Find<T>(UINotificationName name) where T : SlidingNotification =>
        UIMgr.S.GetOpenedUINotificationByName(name)?.Get<T>();

    /// <summary>The screen above the banner and the control bar, which stays in use.</summary>
    private static Node Room() => new Node("Room").ByOrientation((room, portrait) =>
        room.Stretched(new Insets(0, 0, 0, ZRJni.GetAdHeight() + (portrait ? ControlBarHeight : 0))));
}
