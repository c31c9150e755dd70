using System.Text;
using System.Text.Json;

namespace Packer;

/// <summary>An asset yet to be baked. Its recipe is all that the baking depends on, or null if it is not worth caching.</summary>
internal sealed record Asset(string Name, AssetKind Kind, string? Recipe, Func<byte[]> Bake);

/// <summary>A fault in a source, worded so that the build shows it as an error of that file.</summary>
internal sealed class SourceException(string path, string reason) : Exception($"{path} : error : {reason}");

/// <summary>Turns a source file into assets, by its extension.</summary>
internal static class Source
{
    /// <summary>Notes are for people, and files that start with "_" are there to be included by others.</summary>
    public static bool IsAsset(string path)
    {
        string name = Path.GetFileName(path);
        return name[0] is not ('_' or '.') && !name.EndsWith(".md");
    }

    public static IReadOnlyList<Asset> Read(string path) => Blame<IReadOnlyList<Asset>>(path, () =>
    {
        string name = Path.GetFileNameWithoutExtension(path);
        return Path.GetExtension(path) switch
        {
            ".svg" => SvgSource.Read(path)
                .ConvertAll(svg => new Asset(svg.Name, AssetKind.Sprite, svg.Text, () => SvgBaker.Bake(svg))),
            ".synth" => SoundSource.Read(path)
                .ConvertAll(sound => new Asset(sound.Name, AssetKind.Sound, sound.Text, () => SoundBaker.Bake(sound))),
            ".json" => [new Asset(name, AssetKind.Text, null, () => CheckJson(ReadText(path)))],
            ".txt" or ".csv" => [new Asset(name, AssetKind.Text, null, () => ReadText(path))],
            var other => throw new InvalidDataException($"No asset is made from \"{other}\" files."),
        };
    });

    /// <summary>Runs work on a source, so that whatever goes wrong names the file.</summary>
    public static T Blame<T>(string path, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception e) when (e is not SourceException)
        {
            throw new SourceException(path, e.Message);
        }
    }

    /// <summary>Drops a byte order mark.</summary>
    private static byte[] ReadText(string path) => Encoding.UTF8.GetBytes(File.ReadAllText(path));

    private static byte[] CheckJson(byte[] json)
    {
        JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false }).Dispose();
        return json;
    }
}
