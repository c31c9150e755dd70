using System.Reflection;
using System.Runtime.Loader;

namespace Game.Tests;

/// <summary>
/// Runs code against freshly loaded copies of our own assemblies, so that it sees every static as a new process would and
/// shares none with the tests that run beside it. Libraries are loaded once and shared.
/// </summary>
internal sealed class Isolation() : AssemblyLoadContext(isCollectible: true)
{
    private static readonly HashSet<string?> OwnAssemblies = ["Engine", "Game", "Device", "Desktop", "Pilot", "DealGrader", "Tests"];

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
            context.Unload();
        }
    }

    public static bool IsOwn(Assembly assembly) => OwnAssemblies.Contains(assembly.GetName().Name);

    protected override Assembly? Load(AssemblyName name) =>
        OwnAssemblies.Contains(name.Name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
}
