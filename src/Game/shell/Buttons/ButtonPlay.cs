namespace Game.Shell;

/// <summary>
/// Deals a new game. It carries the star that a win sends to the star chest, so the stars fly from it. A dialog that holds
/// it may answer its click itself.
/// </summary>
public sealed class ButtonPlay(bool dealsOnClick = true) : Component
{
    private static ButtonPlay? s_instance;

    private Image m_imageStar = null!;

    public static ButtonPlay? S => s_instance;

    public Button button => Node.Require<Button>();

    public Vector3 GetPositionOfStar() => m_imageStar.Node.Position;

    public void ShowStarAnimated()
    {
        m_imageStar.Node.Active = true;
        m_imageStar.Node.Scaled(0).TweenScale(1, 0.25f);
    }

    public void HideStar() => m_imageStar.Hidden();

    protected override Node Build()
    {
        var play = PrimaryButton("Home.NewGame", "play").Named("NewGame");
        if (dealsOnClick)
            play.OnClick(() => EventSystem.S.Send(GameMessage.StartNewGame, -1));

        return play.With(m_imageStar = Picture("props/star", 64).At(Anchor.TopRight, Space.S, Space.M)).Node;
    }

    protected override void OnCreated() => s_instance = this;

    protected override void OnDestroyed()
    {
        if (s_instance == this)
            s_instance = null;
    }
}
