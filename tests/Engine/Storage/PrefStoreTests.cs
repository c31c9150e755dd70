/*
 * Checks that saved preferences survive damaged files, blocked folders and a killed process. Each
 * test has a temporary folder of its own, opens a store in it and collects what the store reports
 * in a list. A store must be disposed before the next one opens the same folder, since a second
 * one is turned away; hence the using blocks. The last test starts a child process that writes
 * without end, kills it and examines what is left on disk.
 */
namespace Game.Tests;

public sealed class PrefStoreTests : IDisposable
{
    /// <summary>
    /// Used by the writing process and by the test that checks its keys, so both agree on how many
    /// there are.
    /// </summary>
    private const int WriterKeys = 40;

    private readonly TempFolder _folder = new();
    private readonly List<string> _reports = [];

    private string MainFile => _folder[PrefStore.FileName];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Saved_values_come_back_with_their_types_and_unsaved_ones_do_not()
    {
        using (var store = Open())
        {
            store.Set("int", int.MinValue);
            store.Set("float", 3f);
            store.Set("nan", float.NaN);
            store.Set("infinite", float.NegativeInfinity);
            store.Set("digits", "007");
            // The key would break a statement put together from strings. The value holds a null
            // character and half of a surrogate pair; the half cannot be encoded and comes back as
            // U+FFFD, the rest unchanged.
            store.Set("'); DROP TABLE prefs; --", "a\0b \ud83d 蜘蛛");
            store.Set("gone", 1);
            store.Save();
            // Deleting a saved key needs a save of its own to last. The value set after that save
            // is lost, because disposing the store does not write it.
            store.Delete("gone");
            store.Save();
            store.Set("unsaved", 1);
        }

        using var again = Open();
        string[] keys = ["int", "float", "nan", "infinite", "digits", "'); DROP TABLE prefs; --", "gone", "unsaved"];
        Assert.Equal<object?>(
            [int.MinValue, 3f, float.NaN, float.NegativeInfinity, "007", "a\0b \ufffd 蜘蛛", null, null],
            keys.Select(again.Get));
        Assert.Empty(_reports);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut")]
    [InlineData("noise")]
    [InlineData("one letter")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_loads(string damage)
    {
        using (var store = Open())
        {
            store.Set("name", "Arachne");
            // Writes the copy along with the main file. It is the only source of the name once the
            // main file is damaged.
            store.Save(refreshCopy: true);
        }

        // Again and again, because a later casualty must not take the place of an earlier one, and only the last few are kept.
        foreach (var aside in new[] { ".damaged1", ".damaged2", ".damaged3", ".damaged4", ".damaged5" })
        {
            var bytes = File.ReadAllBytes(MainFile);
            if (damage == "noise")
            {
                new Random(1).NextBytes(bytes);
            }
            else if (damage == "one letter")
            {
                // Turns "Arachne" into "Brachne", which still reads as a proper value, so the
                // store has to notice more than a broken structure.
                bytes[bytes.AsSpan().IndexOf("Arachne"u8)]++;
            }
            else
            {
                // Half of the file for "cut", nothing for "empty".
                bytes = bytes[..(damage == "cut" ? bytes.Length / 2 : 0)];
            }

            File.WriteAllBytes(MainFile, bytes);
            _reports.Clear();

            using var store = Open();
            // Opening has also put a whole main file back, which the next round reads and damages
            // again.
            Assert.Equal("Arachne", store.Get("name"));
            // The number goes up by one in each round even after the oldest files are gone: the
            // fifth is .damaged5, while at most three remain.
            Assert.Equal(bytes, File.ReadAllBytes(MainFile + aside));
            Assert.Contains(_reports, report => report.Contains("damaged"));
            Assert.InRange(Directory.GetFiles(_folder.Path, PrefStore.FileName + ".damaged*").Length, 1, 3);
        }
    }

    [Fact]
    public void With_every_file_damaged_all_are_kept_named_and_the_game_starts_anew()
    {
        File.WriteAllText(MainFile, "first");
        File.WriteAllText(_folder[PrefStore.CopyName], "second");
        File.WriteAllText(_folder[PrefStore.OlderCopyName], "third");

        using var store = Open();
        store.Set("coins", 5);

        Assert.True(store.Save(refreshCopy: true));
        // Lost names the files set aside in the order main file, copy, older copy, with their
        // contents untouched.
        Assert.Equal(["first", "second", "third"], store.Lost.Select(File.ReadAllText));
        Assert.All(store.Lost, aside => Assert.EndsWith(".damaged1", aside, StringComparison.Ordinal));
    }

    [Fact]
    public void The_copy_of_an_earlier_run_outlives_damage_to_the_file_and_to_the_copy_of_this_run()
    {
        foreach (var name in new[] { "first run", "second run" })
        {
            using var store = Open();
            Assert.Empty(store.Lost);
            store.Set("name", name);
            // In the second run this makes a new copy, and the one from the first run becomes the
            // older copy.
            store.Save(refreshCopy: true);
        }

        File.WriteAllText(MainFile, "");
        File.WriteAllText(_folder[PrefStore.CopyName], "noise");
        using var again = Open();
        Assert.Equal("first run", again.Get("name"));
        // Two files were damaged, but a good copy was found, so nothing counts as lost.
        Assert.Empty(again.Lost);
        Assert.Contains(_reports, report => report.Contains("older good copy"));
        Assert.Equal("noise", File.ReadAllText(_folder[PrefStore.CopyName + ".damaged1"]));
    }

    [Fact]
    public void A_folder_that_takes_no_writes_is_reported_once_and_a_later_write_brings_everything()
    {
        // A file in the folder's place stops even the superuser, whom permissions would not.
        var folder = _folder["data"];
        File.WriteAllText(folder, "");
        using (var store = new PrefStore(folder, _reports.Add))
        {
            store.Set("coins", 5);
            Assert.False(store.Save());
            // The failed save keeps the value in memory, so the save further down writes it
            // without another Set.
            Assert.Equal(5, store.Get("coins"));
            Assert.Single(_reports);

            File.Delete(folder);
            Assert.True(store.Save());
        }

        using var again = new PrefStore(folder, _reports.Add);
        Assert.Equal(5, again.Get("coins"));
    }

    [Fact]
    public void The_log_stays_a_few_pages_long_however_much_is_written()
    {
        using var store = Open();
        for (var generation = 1; generation <= 200; generation++)
        {
            store.Set("round", Payload(generation));
            // The payloads alone come to about 207,000 bytes over 200 saves, far above the 64 KB
            // allowed below, so the log has to be reused on the way.
            Assert.True(store.Save(refreshCopy: generation % 50 == 0));
        }

        Assert.InRange(new FileInfo(MainFile + "-wal").Length, 0, 64 * 1024);
        Assert.Equal(Payload(200), store.Get("round"));
    }

    [Fact]
    public void A_copy_that_cannot_be_written_leaves_no_draft_and_is_written_once_it_can()
    {
        // A folder that is not empty stands where the copy belongs, so no file can take that name.
        Directory.CreateDirectory(Path.Combine(_folder[PrefStore.CopyName], "in the way"));
        using (var store = Open())
        {
            store.Set("coins", 5);
            Assert.False(store.Save(refreshCopy: true));
            Assert.Empty(Directory.GetFiles(_folder.Path, "*.new"));

            Directory.Delete(_folder[PrefStore.CopyName], recursive: true);
            Assert.True(store.Save(refreshCopy: true));
        }

        // Without the main file the value can come only from the copy.
        File.Delete(MainFile);
        using var fromCopy = Open();
        Assert.Equal(5, fromCopy.Get("coins"));
    }

    [Fact]
    public void A_second_instance_is_turned_away_until_the_first_has_gone()
    {
        using (Open())
        {
            Assert.Throws<FolderInUseException>(Open);
        }

        Open().Dispose();
    }

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_whole_state_and_loses_nothing_it_had_saved()
    {
        var random = new Random(1);
        for (var kill = 0; kill < 8; kill++)
        {
            using var writer = ChildProcess.Start("Tests", ["write-prefs", _folder.Path]);
            var confirmed = 0;
            for (var writes = random.Next(1, 130); writes > 0; writes--)
            {
                // Each line read confirms one saved generation. If the writer ends early, ReadLine
                // gives null and its error text makes the parse, and so the test, fail.
                confirmed = int.Parse(writer.StandardOutput.ReadLine() ?? writer.StandardError.ReadToEnd());
            }

            writer.Kill();
            // The writer must be gone before the store is opened, or the folder would still be in
            // use.
            writer.WaitForExit();

            using var store = Open();
            var generation = Assert.IsType<int>(store.Get("generation"));
            // May be higher than confirmed: the writer can finish further saves whose lines were
            // not read before the kill.
            Assert.True(generation >= confirmed);
            // Every key must belong to the same generation; a mixture would mean that a save was
            // only partly written.
            Assert.All(Enumerable.Range(0, WriterKeys), key => Assert.Equal(Payload(generation), store.Get($"key{key}")));
            Assert.Empty(_reports);
        }
    }

    /// <summary>
    /// Runs until it is killed, or returns 1 when a save fails. It goes on from the generation
    /// found on disk, so the numbers rise across restarts, and prints one only after its save has
    /// succeeded. Every seventh save also refreshes the copy, so that kills can hit that work too.
    /// </summary>
    internal static int WriteUntilKilled(string folder)
    {
        using var store = new PrefStore(folder, Console.Error.WriteLine);
        for (var generation = (store.Get("generation") as int? ?? 0) + 1; ; generation++)
        {
            store.Set("generation", generation);
            for (var key = 0; key < WriterKeys; key++)
            {
                store.Set($"key{key}", Payload(generation));
            }

            if (!store.Save(refreshCopy: generation % 7 == 0))
            {
                return 1;
            }

            Console.WriteLine(generation);
        }
    }

    /// <summary>
    /// Repeats the number 300 times, "7,7,7," and so on, so a value shows which generation it came
    /// from.
    /// </summary>
    private static string Payload(int generation) => string.Concat(Enumerable.Repeat($"{generation},", 300));

    private PrefStore Open() => new(_folder.Path, _reports.Add);
}
