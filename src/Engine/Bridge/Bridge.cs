namespace Engine;

/// <summary>
/// Joins the game to the device's services, neither knowing the other's types. The game calls a method by class path and
/// name; a service answers by sending a text to a named node.
/// </summary>
public static class Bridge
{
    private static readonly Dictionary<string, BridgeObject> Classes = [];

    /// <summary>
    /// Offers an object's public methods under a class path. Several objects may share a path; of two methods with one name,
    /// the one registered later answers.
    /// </summary>
    public static void Register(string classPath, object service)
    {
        if (Classes.TryGetValue(classPath, out var known))
        {
            known.Include(service);
        }
        else
        {
            Classes[classPath] = new BridgeObject(service, classPath);
        }
    }

    /// <exception cref="TypeLoadException">Nothing is registered under the path.</exception>
    public static BridgeObject Load(string classPath) =>
        Classes.GetValueOrDefault(classPath) ?? throw new TypeLoadException($"The device has no class {classPath}.");

    public static void Call(string classPath, string method, params ReadOnlySpan<object?> arguments) =>
        Load(classPath).Call(method, arguments);

    public static T Call<T>(string classPath, string method, params ReadOnlySpan<object?> arguments) =>
        Load(classPath).Call<T>(method, arguments);

    /// <summary>
    /// Calls a public method, which takes the text or nothing, on a component of a top-level node. What it throws is logged.
    /// </summary>
    /// <returns>False when there is no such node to hear it.</returns>
    public static bool Send(string receiver, string method, string text)
    {
        if (Stage.Root.Find(receiver) is not { IsLive: true } node)
        {
            return false;
        }

        EngineLog.Guard(() => Deliver(node, method, text));
        return true;
    }

    private static void Deliver(Node receiver, string name, string text)
    {
        foreach (var component in receiver.Components)
        {
            if (component.GetType().GetMethod(name) is { } method)
            {
                BridgeObject.Invoke(method, component, method.GetParameters().Length == 0 ? [] : [text]);
                return;
            }
        }

        throw new MissingMethodException(receiver.Name, name);
    }
}
