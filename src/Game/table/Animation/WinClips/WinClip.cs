namespace Game.CardGame;

/// <summary>Makes the 2D win clips, and the player through which the Spider and Klondike tables play them.</summary>
public static class WinClip
{
    public const string State = "SolitaireStart";
    public const string Slot = "SolitaireDefault";
    public const float Length = 5.6f;

    private const float ConfettiTime = 1.3f;

    /// <summary>The player for a table's own node; somewhere below it must lie a <see cref="WinClipStage"/>.</summary>
    public static ClipPlayer NewPlayer() => new ClipPlayer { Enabled = false }.Add(new Clip(Slot, 0), State);

    public static void PlayWinClip(this ClipPlayer player, Clip? clip)
    {
        player.Node.GetInChildren<WinClipStage>()?.Begin();
        if (clip is not null)
        {
            Confetti.Load(player.Node);
        }

        player.Replace(Slot, clip);
        player.Play(State);
        player.Enabled = true;
    }

    public static void ClearWinClip(this ClipPlayer player)
    {
        player.Replace(Slot, null);
        player.Enabled = false;
    }

    /// <summary>A clip in which the cards leave their piles for a formation, dance in it, and end in one stack.</summary>
    public static Clip Of(string name, Formation formation) => new Clip(name, Length)
        .Drive("", (table, time) => table.GetInChildren<WinClipStage>()?.Pose(table, formation, time))
        .At<ClipPlayer>(ConfettiTime, player => Confetti.Fire(player.Node));
}
