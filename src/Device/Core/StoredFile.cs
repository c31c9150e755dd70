using System.Text.Json;

namespace Device;

/// <summary>
/// A small record kept as a JSON file. One that cannot be read starts afresh; one that cannot be written stays in memory.
/// </summary>
internal sealed class StoredFile<T> where T : class, new()
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        TypeInfoResolver = StoredForms.Default,
    };

    private readonly string _path;

    public StoredFile(string path)
    {
        _path = path;
        try
        {
            Value = (File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options) : null) ?? new T();
        }
        catch (Exception error) when (error is JsonException || Disk.IsFailure(error))
        {
            EngineLog.Warning($"Could not read {path}: {error.Message}");
            Value = new T();
        }
    }

    public T Value { get; }

    /// <inheritdoc cref="AtomicFile.Write"/>
    public void Save(bool durable = false)
    {
        try
        {
            AtomicFile.Write(_path, JsonSerializer.Serialize(Value, Options), durable);
        }
        catch (Exception error) when (Disk.IsFailure(error))
        {
            EngineLog.Warning($"Could not write {_path}: {error.Message}");
        }
    }
}
