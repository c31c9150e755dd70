namespace Game.Features;

/// <summary>
/// Flies a won star from the play button to the chest's tile, both on the home dialog. Without one of them the middle takes
/// its place.
/// </summary>
public sealed class StarFlyToChestDialog : Component
{
    private const int m_nStarCount = 1;

    private Image m_imageStar = null!;
    private Vector3 m_vec3StarPos;
    private Action? m_finishedCallback;

    public static void Show(Action? finishedCallback) => UIMgr.S.OpenUIDialog<StarFlyToChestDialog>(UIDialogName.StarFlyToBoxDialog,
        dialog => (dialog.m_finishedCallback, dialog.m_vec3StarPos) = (finishedCallback, ButtonStarChest.S?.GetPositionOfStar() ?? default));

    protected override Node Build() => new Frame(Color.Black.WithAlpha(0), Column(0)).WithoutEntrance()
        .With(m_imageStar = Picture("props/star", Sizes.Icon).Hidden());

    protected override void OnStarted() => After(0.3f, Rise);

    private void Rise()
    {
        var star = m_imageStar.Node;
        star.Active = true;
        star.Position = ButtonPlay.S?.GetPositionOfStar() ?? default;
        ButtonPlay.S?.HideStar();
        // Straight up from the button, which need not stand in the middle.
        var top = star.LocalPosition with { Y = star.LocalPosition.Y + 80 * Chance.Range(0.5f, 0.7f), Z = 0 };
        new Sequence(star)
            .Then(star.TweenLocalMove(top, 0.3f).Eased(Ease.OutBack))
            .With(star.TweenScale(2.7f * Chance.Range(0.8f, 0.9f), 0.3f))
            .Then(star.TweenPunchScale(Vector3.One * Chance.Range(0.1f, 0.2f), 0.02f))
            .Wait(0.1f)
            .Then(star.TweenMove(m_vec3StarPos, 0.5f).Eased(Ease.InBack))
            .With(star.TweenScale(1, 0.5f))
            .OnComplete(Land);
    }

    private void Land()
    {
        m_imageStar.Hidden();
        if (ButtonStarChest.S is { } chest)
            chest.AddStars(Finish, m_nStarCount);
        else
            Finish();
    }

    private void Finish()
    {
        ButtonPlay.S?.ShowStarAnimated();
        UIMgr.S.CloseUIDialog(UIDialogName.StarFlyToBoxDialog);
        m_finishedCallback?.Invoke();
    }
}
