/*
 * Turns a content folder into bundle files. Run reads the sources into items, looks for clashing
 * names and bakes, each pass in parallel through ForEach, which gathers faults in _errors so that
 * later passes can still report theirs. Any fault ends the run before the output folder is
 * touched. Otherwise stale bundles go, changed ones are written, and the cache is trimmed last,
 * when each key in use has been asked for.
 */
using System.Collections.Concurrent;
using System.Text;
using Game.Framework;

namespace Packer;

/// <summary>
/// Packs a content folder. The folders art and sounds each become a built-in bundle, whose assets are named by their path; each
/// folder under bundles becomes the bundle of that name. Fonts and texts ship as they are, but the texts are checked here.
/// </summary>
internal sealed class ContentPacker(string content, string output, BakeCache cache)
{
    private static readonly string[] BuiltIn = ["art", "sounds"];

    private readonly ConcurrentBag<string> _errors = [];

    private sealed record Item(string Bundle, string Name, string Path, Asset Asset)
    {
        public byte[] Data { get; set; } = [];
    }

    /// <summary>Reports every broken source, not just the first, and then writes no bundle.</summary>
    public bool Run()
    {
        if (!Directory.Exists(content))
        {
            throw new SourceException(content, "There is no such folder.");
        }

        var items = new ConcurrentBag<Item>();
        ForEach(Files.Under(content).Where(Source.IsAsset), file => Read(file).ForEach(items.Add));
        // The bundle is part of the key, so two bundles may use the same name. Each member of a
        // clash is kept, so that each file involved is reported.
        var twins = items.GroupBy(item => (item.Bundle, item.Name)).Where(group => group.Count() > 1).SelectMany(group => group);
        ForEach(twins, item => throw new SourceException(item.Path, $"Two assets are named {item.Name}."));
        ForEach(items, item => item.Data = Source.Blame(item.Path, () => cache.Get(item.Asset)));
        if (!_errors.IsEmpty)
        {
            // Two variants of one file that share a name give the same message twice. Sorting
            // hides the chance order of the parallel work.
            Console.Error.WriteLine(string.Join(Environment.NewLine, _errors.Distinct().Order()));
            return false;
        }

        // A ConcurrentBag has no dependable order. Sorting by name keeps the bundle's contents in
        // the same order from run to run, so an unchanged bundle can be recognised.
        var bundles = items.OrderBy(item => item.Name, StringComparer.Ordinal).ToLookup(item => item.Bundle);
        // The built-in bundles are written even without assets: the lookup yields an empty
        // sequence for a missing key.
        var names = bundles.Select(bundle => bundle.Key).Union(BuiltIn.Select(name => "builtin/" + name)).ToList();
        Files.DeleteAllBut(output, names);
        int written = names.Count(name => Write(name, bundles[name]));
        cache.DropUnused();
        Console.WriteLine($"Packer: {items.Count} assets, {cache.Baked} baked; {names.Count} bundles, {written} written.");
        return true;
    }

    private List<Item> Read(string file)
    {
        string path = Path.Combine(content, file);
        if (file.StartsWith("texts/") && file.EndsWith(".json"))
        {
            // Baked only for the check; the bytes are dropped.
            Source.Blame(path, Source.Read(path).Single().Bake);
        }

        if (file.StartsWith("texts/") || file.StartsWith("fonts/"))
        {
            return [];
        }

        // For example, bundles/a/b/c.svg goes to bundle a/b without a prefix, while art/a/c.svg
        // goes to builtin/art with the prefix a/. A file directly under bundles matches neither
        // pattern and is refused.
        var (bundle, prefix) = file.Split('/') switch
        {
            ["bundles", .. { Length: > 0 } folders, _] => (string.Join('/', folders), ""),
            [var top, .. var folders, _] when BuiltIn.Contains(top) =>
                ("builtin/" + top, string.Concat(folders.Select(f => f + "/"))),
            _ => throw new SourceException(path, "A source belongs under art, bundles/NAME, fonts, sounds or texts."),
        };
        return [.. Source.Read(path).Select(asset => new Item(bundle, prefix + asset.Name, path, asset))];
    }

    private bool Write(string name, IEnumerable<Item> items)
    {
        byte[] bundle = BundleFormat.Write([.. items.Select(item => (item.Name, item.Asset.Kind, item.Data))]);
        if (name.Contains(AesStream.EncipheredMarker))
        {
            var enciphered = new MemoryStream();
            using var cipher = new AesStream(enciphered, Encoding.UTF8.GetBytes(name));
            cipher.Write(bundle, 0, bundle.Length);
            bundle = enciphered.ToArray();
        }

        return Files.WriteIfChanged(Path.Combine(output, name), bundle);
    }

    /// <summary>
    /// Without buffering, a thread takes one item at a time, so a slow source holds up no others.
    /// Only SourceException is gathered, which is why the work passed in wraps its failures with
    /// Source.Blame.
    /// </summary>
    private void ForEach<T>(IEnumerable<T> all, Action<T> work) => Parallel.ForEach(
        Partitioner.Create(all, EnumerablePartitionerOptions.NoBuffering),
        new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
        one =>
        {
            try
            {
                work(one);
            }
            catch (SourceException e)
            {
                _errors.Add(e.Message);
            }
        });
}
