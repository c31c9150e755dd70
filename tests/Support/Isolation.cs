using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.Loader;
using System.Text.Json;

namespace Game.Tests;

/// <summary>
/// Runs code against freshly loaded copies of our own assemblies, so that it sees every static as a new process would and
/// shares none with the tests that run beside it. Libraries are loaded once and shared.
/// </summary>
internal sealed class Isolation() : AssemblyLoadContext(isCollectible: true)
{
    // The assertions are among them because they remember every type that they have compared, which would keep a run in memory.
    private static readonly HashSet<string?> OwnAssemblies =
        ["Engine", "Game", "Device", "Desktop", "Pilot", "DealGrader", "Tests", "xunit.assert"];

    // So does the JSON serializer, but it can be told to forget, as it is at a hot reload.
    private static readonly MethodInfo? ClearJsonCaches = typeof(JsonSerializer).Assembly
        .GetCustomAttribute<MetadataUpdateHandlerAttribute>()?.HandlerType.GetMethod("ClearCache");

    /// <summary>What the action has captured is copied in before it runs, and back out afterwards.</summary>
    public static void Run(Action action)
    {
        var context = new Isolation();
        var inward = new Courier(context);
        try
        {
            inward.Carry(action)();
            inward.CarryBack(GetLoadContext(typeof(Isolation).Assembly) ?? Default);
        }
        finally
        {
            ClearJsonCaches?.Invoke(null, [null]);
            context.Unload();

            // Compiled code and pictures lie outside the managed heap, so nothing else would prompt their collection.
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        }
    }

    public static bool IsOwn(Assembly assembly) => OwnAssemblies.Contains(assembly.GetName().Name);

    protected override Assembly? Load(AssemblyName name) => OwnAssemblies.Contains(name.Name)
        ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
        : null;
}
