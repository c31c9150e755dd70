/*
 * Checks how packed content is enciphered, read and reported when damaged, and how downloads are
 * cached. The bundle tests write sources into the ContentFixture, call Pack, and then read the
 * output through ResMgr or directly through Bundle. Damage is made by moving files or by changing
 * a copy of the packed bytes in memory. The cipher test needs no packed content and compares
 * AesStream with a fixed key stream.
 */
namespace Game.Tests;

public sealed class ResourceTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test has its own fixture, and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_key_stream_matches_one_computed_with_other_tools_at_every_position()
    {
        // PBKDF1 by hand in Python, then the counters 1 to 3 through "openssl enc -aes-128-ecb".
        byte[] expected = Convert.FromHexString(
            "70659ceb44664ae7fc00223b7628df548501f3a86b18dcf6346210a9ff722994a96997a941733e061d302b978a4515c8");
        // The input is all zeros, so combining it with the key stream by XOR gives the key stream
        // itself.
        using var stream = new AesStream(new MemoryStream(new byte[expected.Length]), "datas/game"u8.ToArray());

        // The last start lies at the very end, where the expected slice is empty and Read must
        // return 0.
        for (int start = 0; start <= expected.Length; start++)
        {
            // The counts cover part of a block, a whole block of 16, a step across a block border
            // and a read past the end. From 40 a count of 16 must give the 8 bytes left of 48.
            foreach (int count in new[] { 1, 8, 16, 17, 60 })
            {
                var buffer = new byte[3 + count];
                stream.Position = start;
                int read = stream.Read(buffer, 3, count);
                Assert.Equal(expected.Skip(start).Take(count), buffer[3..(3 + read)]);
            }
        }
    }

    [Fact]
    public void A_bundle_is_enciphered_by_its_name_opened_once_and_tried_again_after_a_failure()
    {
        _content.Write("bundles/datas/game/Secret.txt", "tableau ♠");
        _content.Write("bundles/plain/Open.txt", "foundation");
        _content.Pack();
        string output = _content.Output, file = Path.Combine(output, "datas/game");
        Assert.DoesNotMatch("Secret|tableau", File.ReadAllText(file));

        Sandbox.Run(pilot =>
        {
            App.ContentFolder = output;
            Assert.Equal("foundation", ResMgr.S.LoadAsset<string>("plain", "Open"));
            // A missing name and a wrong type both give null without an error, unlike a bundle
            // that can't be opened.
            Assert.Null(ResMgr.S.LoadAsset<string>("plain", "Absent"));
            Assert.Null(ResMgr.S.LoadAsset<Sprite>("plain", "Open"));
            Assert.Empty(pilot.Errors);

            File.Move(file, file + "2");
            Assert.Null(ResMgr.S.LoadAsset<string>("datas/game", "Secret"));
            Assert.StartsWith("www.error:", Assert.Single(pilot.Errors).Message);
            // The moved file can be found under this name, but the name is part of the cipher, so
            // its content can't be read.
            Assert.Null(ResMgr.S.LoadAsset<string>("datas/game2", "Secret"));

            File.Move(file + "2", file);
            // The earlier failure wasn't remembered. Once opened, the bundle also serves the asset
            // after its file has been deleted.
            Assert.Equal("tableau ♠", ResMgr.S.LoadAsset<string>("datas/game", "Secret"));
            File.Delete(file);
            Assert.Equal("tableau ♠", ResMgr.S.LoadAsset<string>("datas/game", "Secret"));
        });
    }

    [Fact]
    public void A_bundle_cut_or_garbled_anywhere_gives_an_error_and_never_wrong_data()
    {
        _content.Write("bundles/plain/A.txt", "first");
        _content.Write("bundles/plain/B.txt", "second");
        _content.Pack();
        byte[] whole = File.ReadAllBytes(Path.Combine(_content.Output, "plain"));

        Sandbox.Run(pilot =>
        {
            // The data of B is the last 6 bytes. Damage from there on must leave A readable, while
            // damage before it must make A null.
            int endOfFirst = whole.Length - "second".Length;
            for (int i = 0; i < whole.Length; i++)
            {
                byte[] garbled = [.. whole];
                garbled[i] ^= 0x80;
                foreach (var (damaged, how) in new[] { (garbled, "garbled"), (whole[..i], "cut") })
                {
                    // A damaged part of the install is reported once, so each copy is a part of its own.
                    pilot.Log.Clear();
                    using var bundle = Bundle.Open(new MemoryStream(damaged), $"plain {how} at {i}");
                    Assert.Equal(i >= endOfFirst ? "first" : null, bundle?.Load<string>("A"));
                    // B may be lost or correct, but no other text is accepted.
                    Assert.Contains(bundle?.Load<string>("B"), new[] { null, "second" });
                    Assert.Contains(pilot.Errors, error => error.Message.Contains("bundle plain"));
                }
            }
        });
    }

    [Fact]
    public void Sounds_decoded_ahead_cost_nothing_to_load_and_a_damaged_one_is_reported_when_it_is_asked_for()
    {
        _content.Write("sounds/test.synth", "[Tap]\nknock pitch=200 length=0.05\n\n[Chime]\nknock pitch=800 length=0.3\n");
        _content.Pack();
        byte[] whole = File.ReadAllBytes(Path.Combine(_content.Output, "builtin", "sounds"));
        string[] names = ["Tap", "Chime"];

        Sandbox.Run(pilot =>
        {
            using (var bundle = Bundle.Open(new MemoryStream(whole), "sounds")!)
            {
                bundle.DecodeSoundsAhead().Wait();
                long before = GC.GetAllocatedBytesForCurrentThread();
                var sounds = names.Select(bundle.Load<Sound>).ToArray();
                // The counter covers this thread only and starts after the decoding has ended. A
                // limit of 1000 bytes for both loads leaves no room for decoding or copying the
                // samples here.
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
                Assert.All(sounds, sound => Assert.True(sound?.Seconds > 0.04f));
            }

            byte[] garbled = [.. whole];
            garbled[^9] ^= 0x80;
            using var damaged = Bundle.Open(new MemoryStream(garbled), "sounds")!;
            damaged.DecodeSoundsAhead().Wait();
            // Decoding ahead keeps quiet about the damaged sound; the error appears only once the
            // sound is loaded.
            Assert.Empty(pilot.Errors);
            // Select is lazy, so the sounds are loaded inside this assertion and the check for the
            // error has to follow it.
            Assert.Single(names.Select(damaged.Load<Sound>), sound => sound == null);
            Assert.Contains(pilot.Errors, error => error.Message.Contains("bundle sounds"));
        });
    }

    [Fact]
    public void A_cached_download_is_found_after_a_restart_until_it_is_removed()
    {
        // The text contains slashes and a step to a parent folder, which a file path made from it
        // has to cope with.
        const string Url = "https://example.org/../picture.png";
        using var profile = new Profile();
        profile.Play(_ => WebCache.ShareInstance.CacheBytes(Url, [1, 2]));
        profile.Play(_ =>
        {
            Assert.Equal([1, 2], File.ReadAllBytes(WebCache.ShareInstance.GetFilePath(Url)));
            WebCache.ShareInstance.RemoveCached(Url);
            // Removing an entry that is already gone must not throw.
            WebCache.ShareInstance.RemoveCached(Url);
            Assert.False(WebCache.ShareInstance.IsCached(Url));
        });
    }
}
