using System.Reflection;
using System.Runtime.Loader;

namespace Game.Tests;

/// <summary>
/// Runs code against freshly loaded copies of our own assemblies, so that it sees every static as a new process would and
/// shares none with the tests that run beside it. Libraries are loaded once and shared.
/// </summary>
/// <remarks>
/// The copies are never unloaded, and each test runs in a process of its own (see <see cref="ProcessPerTest"/>), which takes
/// them with it. Unloaded copies broke the runtime's own state now and then, also in copies loaded later and with no other
/// run beside them: a static of a live copy read as null, the collector met objects whose types were gone.
/// </remarks>
internal sealed class Isolation() : AssemblyLoadContext(isCollectible: false)
{
    // The assertions are among them so that their memory of compared types stays within a run.
    private static readonly HashSet<string?> OwnAssemblies =
        ["Engine", "Game", "Device", "Desktop", "Pilot", "DealGrader", "Tests", "xunit.assert"];

    /// <summary>What the action has captured is copied in before it runs, and back out afterwards.</summary>
    public static void Run(Action action)
    {
        var inward = new Courier(new Isolation());
        inward.Carry(action)();
        inward.CarryBack(GetLoadContext(typeof(Isolation).Assembly) ?? Default);
    }

    public static bool IsOwn(Assembly assembly) => OwnAssemblies.Contains(assembly.GetName().Name);

    protected override Assembly? Load(AssemblyName name) => OwnAssemblies.Contains(name.Name)
        ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
        : null;
}
