namespace Game.Features;

/// <summary>The rising banner that says that every item of a kind has been collected.</summary>
internal static class CollectedNotice
{
    public const float FadeOutSeconds = 0.5f;

    public static Group Build() => CenteredRow(Space.M, Picture("props/star", 84), Heading("Bag.Complete").OneLine())
        .Padded(new Insets(Space.XL, Space.M)).AtMost(width: Frame.UsualWidth)
        .Named("CollectedNotice").Pinned(Anchor.Center, y: -50)
        .Having(new Box(Palette.GoldTint, Sizes.Round) { Border = new BoxBorder(Palette.Gold, 5), Shadow = Palette.DeepShadow })
        .Node.Add(new Group { Alpha = 0, TakesHits = false });

    /// <summary>Lets the banner rise and stand, and ends as it begins to fade.</summary>
    public static IEnumerable<Wait> Play(Group notice)
    {
        notice.Node.KillTweens();
        notice.Node.AnchoredPosition = new Vector2(0, -50);
        notice.TweenFade(1, 0.33f);
        notice.Node.TweenAnchoredMoveY(60, 1.417f).Eased(Ease.OutCubic);
        yield return Wait.Seconds(1.63f);
        notice.TweenFade(0, FadeOutSeconds);
    }
}
