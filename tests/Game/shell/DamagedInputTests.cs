/*
 * Lets the game play, cuts or overwrites some of its files, and starts it again to see that it
 * says what is wrong and stays playable. A Profile carries the data folder from one run to the
 * next, and CopyOf gives a test its own content folder to damage. The helpers at the end collect
 * the pictures of the cards in sight and fail when there are none, so that a check over them
 * cannot pass on an empty table.
 */
using DealGrader;
using Game.CardGame.Spider;
using Game.Plinth;

namespace Game.Tests;

/// <summary>The whole game started on a data folder or an install with one file cut short.</summary>
public sealed class DamagedInputTests
{
    [Theory]
    [InlineData("prefs.db", "restored from its last good copy")]
    [InlineData("device.json", "The mistake is on line 1.")]
    [InlineData("content/cardface/classic", "cardface/classic cannot be read")]
    [InlineData("content/datas/game", "levels are evenly spaced")]
    public void The_game_starts_past_a_damaged_file_says_so_and_keeps_everything_else(string file, string message)
    {
        using var install = new TempFolder();
        using var profile = new Profile();
        File.WriteAllText(Path.Combine(profile.DataFolder, "device.json"), """{ "practiceStore": true }""");
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        if (file.StartsWith("content/", StringComparison.Ordinal))
        {
            // The content next to the test program is shared with other tests, so only a copy may
            // be damaged.
            content = CopyOf(content, install.Path);
        }

        (int Coins, string? Table) kept = default;
        string identity = "";
        profile.Play(pilot =>
        {
            App.ContentFolder = content;
            pilot.StartPlaying();
            pilot.Play(Move.Deal);
            DataMgr.S.player.coins = 1234;
            // Gives the game time to store the move and the coins before the run ends.
            pilot.Wait(2);
            kept = (DataMgr.S.player.coins, GameMgr.S.playingRound?.tableSnapshot);
            identity = File.ReadAllText(Path.Combine(App.DataFolder, "device", "identity.json"));
        });

        // Names under content/ lead into the copied folder without that prefix, so
        // content/cardface/classic becomes cardface/classic there. Other names lie in the
        // profile's data folder.
        string damaged = file.StartsWith("content/", StringComparison.Ordinal)
            ? Path.Combine(content, file["content/".Length..])
            : Path.Combine(profile.DataFolder, file);
        byte[] whole = File.ReadAllBytes(damaged);
        // Keeps the first half, rounded down: of 25 bytes, 12 remain.
        File.WriteAllBytes(damaged, whole[..(whole.Length / 2)]);

        profile.Play(pilot =>
        {
            App.ContentFolder = content;
            pilot.Start();
            // Waits for the game to come back to the round on its own. No new deal is started, as
            // the table must match the one kept.
            pilot.WaitUntil(() => Scenes.Current == GameScene.Name && GameMgr.S.playingRound != null);
            pilot.Wait(1);
            Assert.Equal(kept, (DataMgr.S.player.coins, GameMgr.S.playingRound?.tableSnapshot));
            Assert.Equal(identity, File.ReadAllText(Path.Combine(App.DataFolder, "device", "identity.json")));
            // The message may be either in the log or on the screen, depending on the file.
            Assert.Contains(
                pilot.Log.Select(entry => entry.Message).Concat(pilot.Texts), text => text.Contains(message, StringComparison.Ordinal));
            pilot.WaitUntil(() => CardFronts().Any());
            Assert.All(RankPictures(), Assert.NotNull);
            // From here on the test shows that the game can still be played: this deal is won and
            // the next one begins.
            pilot.DismissPopups();
            pilot.WinQuickly();
            pilot.GoOnToNextDeal();
        });

        // What was damaged is kept for a closer look, never overwritten.
        string aside = file == "prefs.db" ? damaged + ".damaged1" : damaged;
        Assert.Equal(whole[..(whole.Length / 2)], File.ReadAllBytes(aside));
    }

    [Fact]
    public void With_every_copy_of_the_progress_damaged_the_player_is_told_where_they_are_and_offered_the_backup()
    {
        using var profile = new Profile();
        // The uploaded copy lies outside the three files damaged below, so it is what the player
        // can get back at the end.
        profile.Play(pilot => pilot.UploadAPlayedCopy());
        profile.Play(pilot => pilot.StartPlaying());
        string[] copies = [PrefStore.FileName, PrefStore.CopyName, PrefStore.OlderCopyName];
        foreach (string copy in copies)
        {
            File.WriteAllText(Path.Combine(profile.DataFolder, copy), "damaged");
        }

        profile.Play(pilot =>
        {
            pilot.Start();
            pilot.WaitUntil(() => pilot.Screens.Contains(nameof(UIDialogName.CommonAlert)));
            // The alert has to name the full path of the folder and the new name of each of the
            // three files, so that the player can find them.
            string told = string.Join('\n', pilot.Texts);
            Assert.Contains(Loc.Get("Backup.Damaged.Title"), told);
            Assert.Contains(Path.GetFullPath(profile.DataFolder), told);
            Assert.All(copies, copy => Assert.Contains($"{copy}.damaged1", told));
            pilot.Tap("Done");
            pilot.WaitUntil(() => pilot.CanTap("Download"));
            pilot.Tap("Download");
            pilot.WaitUntil(() => pilot.CanTap("Confirm"));
            pilot.Tap("Confirm");
            // Taking the backup sends the game through its loading scene again, and only then can
            // the coins be checked.
            pilot.WaitUntil(() => Scenes.Current == LoadingScene.Name);
            pilot.StartPlayingAgain();
            Assert.Equal(2500, DataMgr.S.player.coins);
        });

        // Checked after the download as well, which must not have touched the files set aside.
        Assert.All(copies, copy => Assert.Equal("damaged", File.ReadAllText(Path.Combine(profile.DataFolder, $"{copy}.damaged1"))));
    }

    [Fact]
    public void A_card_face_that_cannot_be_read_gives_way_to_the_default_one() => Sandbox.Run(pilot =>
    {
        using var install = new TempFolder();
        // Has to be set before the table starts, so that the damaged copy is the one read.
        App.ContentFolder = CopyOf(App.ContentFolder, install.Path);
        string damaged = Path.Combine(App.ContentFolder, "cardface", "modern");
        byte[] whole = File.ReadAllBytes(damaged);
        File.WriteAllBytes(damaged, whole[..(whole.Length / 2)]);
        pilot.StartBareTable();
        // Sets the face for two decks, so that no card on the table is left with another one.
        // Index 1 is the modern face damaged above.
        for (int card = 0; card < 2 * Game.CardGame.Card.DeckSize; card++)
        {
            Game.CardGame.ServiceLocator.ThemeService.SetUsingCardFaceThemeIndex(card, 1);
        }

        pilot.ShowDeal(GameMode.FourSuit, 1);
        var classic = Game.CardGame.DataMgr.S.cardGameDefines.cardFaces[0].cardNum!;
        var classicRanks = Enum.GetValues<Game.CardGame.Card.Value>().Select(classic.GetSpriteResources).ToList();
        // Compares the pictures themselves: each rank shown must be one of the default face's.
        Assert.All(RankPictures(), rank => Assert.Contains(rank, classicRanks));
        // Many cards ask for the broken face, but it is reported only once.
        Assert.Single(pilot.Errors, entry => entry.Message.Contains("card face modern", StringComparison.Ordinal));
    });

    [Theory]
    [InlineData("cardback", "The card back classic cannot be read, so a plain back stands in for it.")]
    [InlineData("cardface/classic", "The card face classic, the default, cannot be read whole, so the cards show their rank and suit on plain paper.")]
    public void Damaged_card_art_leaves_face_down_cards_looking_face_down_and_face_up_ones_showing_their_rank(string part, string message)
    {
        Sandbox.Run(pilot =>
        {
            using var install = new TempFolder();
            App.ContentFolder = CopyOf(App.ContentFolder, install.Path);
            string damaged = Path.Combine(App.ContentFolder, part);
            // The part may be a single file or a folder. In a folder each file directly inside is
            // cut in half.
            foreach (string file in Directory.Exists(damaged) ? Directory.GetFiles(damaged) : [damaged])
            {
                byte[] whole = File.ReadAllBytes(file);
                File.WriteAllBytes(file, whole[..(whole.Length / 2)]);
            }

            pilot.StartPlaying();
            pilot.Play(Move.Deal);
            pilot.Wait(5);
            var backs = CardPictures("Back");
            var fronts = CardPictures("Front");
            Assert.All(backs.Concat(fronts), Assert.NotNull);
            // No picture may serve both sides, or a face-down card could be taken for a face-up
            // one.
            Assert.Empty(backs.Intersect(fronts));
            Assert.All(RankPictures(), Assert.NotNull);
            Assert.Single(pilot.Errors, entry => entry.Message == message);
            // The upper limit catches an error that is repeated for each card.
            Assert.InRange(pilot.Errors.Count(), 1, 3);
        });
    }

    /// <summary>The rank shown on each face-up card in sight; there must be some.</summary>
    private static List<Sprite?> RankPictures()
    {
        // A front without a rank or a picture gives null and stays in the list, so that the
        // callers' checks for null can find it.
        var ranks = CardFronts().Select(front => front.Find("Rank")?.Get<DynamicRawImage>()?.Picture).ToList();
        Assert.NotEmpty(ranks);
        return ranks;
    }

    /// <summary>The pictures of that side of the cards in sight, of which there must be some.</summary>
    private static List<Sprite?> CardPictures(string side)
    {
        // Other nodes may bear the same name, so only those directly under a card count. Distinct
        // keeps a single null if any picture is missing.
        var pictures = Sight.Named(side).Where(node => node.Parent?.Get<Game.CardGame.CardUI>() != null)
            .Select(node => node.Get<DynamicRawImage>()?.Picture).Distinct().ToList();
        Assert.NotEmpty(pictures);
        return pictures;
    }

    private static IEnumerable<Node> CardFronts() =>
        Sight.Named("Front").Where(front => front.Parent?.Get<Game.CardGame.CardUI>() != null);

    private static string CopyOf(string source, string target)
    {
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // Fails if the file is already there, so the target has to start out empty.
            File.Copy(file, copy);
        }

        return target;
    }
}
