using System.Reflection;
using System.Runtime.Loader;

namespace Game.Tests;

/// <summary>
/// Runs code against freshly loaded copies of our own assemblies, so that it sees every static as a new process would and
/// shares none with the tests that run beside it. Libraries are loaded once and shared.
/// </summary>
/// <remarks>
/// The copies are never unloaded. Unloading them while other runs go on beside them crashed the runtime now and then (in
/// shared generic code such as <c>Array.Empty</c> and <c>ArrayPool.Shared</c>), and so did making the JSON serializer forget
/// their types while others were using it. A whole test run keeps about 9 GB.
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
