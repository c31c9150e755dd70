namespace Game.Features;

/// <summary>What the backup and account screens have in common.</summary>
internal static class AccountViews
{
    public const float Width = 880;

    /// <summary>A picture that floats gently above a dialog's text.</summary>
    public static Node Emblem(string picture) => new Node("Emblem").Tall(220).With(
        Picture($"settings/{picture}", 300, 220).Having(new ClipPlayer(
            new Clip("Float", 3, loops: true).MoveY("", (0, -4), (1.5f, 4, Ease.InOutSine), (3, -4, Ease.InOutSine)))));

    /// <summary>The level and the coins of one copy of the player's data.</summary>
    public static FlexLayout CopyCard(string picture, string term, out Label rank, out Label coins) => Column(Space.S,
        Picture($"settings/{picture}", 180, 132).Aligned(Align.Center),
        Body(term).Bold().OneLine(),
        Divider(),
        Fact("props/star_exp", "Backup.Level", rank = Figure().Named("Rank")),
        Fact("props/coin", "Backup.Coins", coins = Figure().Named("Coins"))).AsInset().Named(term);

    /// <summary>The general failure, with the cloud's code for whoever is asked for help.</summary>
    public static string ErrorText(int code) => Loc.Get("SystemError") + code;

    private static FlexLayout Fact(string picture, string term, Label value) =>
        Row(Space.S, Picture(picture, Sizes.Icon), Caption(term).FlushLeft().OneLine().Growing(), value);
}
