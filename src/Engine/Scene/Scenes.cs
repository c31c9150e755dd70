namespace Engine;

/// <summary>The named scenes. Loading one destroys every top-level node that is not persistent.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Func<IEnumerable<IElement>>> Templates = [];
    private static string? _pending;

    /// <summary>The name of the scene that was loaded last; empty before the first.</summary>
    public static string Current { get; private set; } = "";

    public static bool IsLoading => _pending is not null;

    public static IReadOnlyCollection<string> Names => Templates.Keys;

    /// <summary>Names a scene; its template gives the top-level nodes.</summary>
    public static void Register(string name, Func<IEnumerable<IElement>> template) => Templates[name] = template;

    /// <summary>Loads a scene at the start of the next frame, also when it is the current one.</summary>
    public static void Load(string name) =>
        _pending = Templates.ContainsKey(name) ? name : throw new ArgumentException($"There is no scene named '{name}'.");

    internal static void LoadPending()
    {
        if (_pending is null)
        {
            return;
        }

        var name = _pending;
        _pending = null;
        foreach (var node in Stage.Root.Children.Where(node => !node.Persistent).ToList())
        {
            node.DestroyNow();
        }

        Current = name;
        EngineLog.Guard(Templates[name], Populate);
    }

    private static void Populate(Func<IEnumerable<IElement>> template)
    {
        var nodes = template().Select(element => element.Node).ToList();
        nodes.ForEach(node => node.Link(Stage.Root));
        nodes.ForEach(node => node.RefreshActivity());
    }
}
