using System.Collections;
using System.Reflection;
using Game.Brask;
using Game.CardGame;
using Engine.Motion;

namespace Game.Tests;

[CollectionDefinition(LongPlayTests.Name, DisableParallelization = true)]
public sealed class AloneCollection;

/// <summary>
/// Game after game in one process, nothing may pile up. The memory is the whole process's, so this runs when nothing else does. Twelve games here; for the long form set, for instance,
/// <c>SPIDER_LEVEL_GAMES=200 dotnet test --filter LongPlayTests</c>.
/// </summary>
[Collection(Name)]
public sealed class LongPlayTests
{
    public const string Name = "Alone, for the memory of the whole process";

    private static int Games =>
        int.TryParse(Environment.GetEnvironmentVariable("SPIDER_LEVEL_GAMES"), out int games) && games >= 6 ? games : 12;

    [Fact]
    public void Objects_tweens_timers_subscriptions_and_memory_stay_level_game_after_game() => Sandbox.Run(pilot =>
    {
        pilot.StartPlaying();
        List<Dictionary<string, long>> after = [];
        for (int game = 0; game < Games; game++)
        {
            pilot.WinQuickly();
            pilot.GoOnToNextDeal();
            pilot.Wait(4);

            // A window draws every frame, and so lets go of what changed since the last one; the Pilot draws only when asked.
            pilot.Draw().Dispose();
            after.Add(Census());
        }

        // The first games open their one-time popups and fill the caches; after that nothing may grow.
        int third = after.Count / 3;
        foreach (var what in after[0].Keys)
        {
            long early = after.Skip(1).Take(third).Max(census => census[what]);
            long late = after.TakeLast(third).Max(census => census[what]);
            long slack = what == "kilobytes" ? early / 10 : 0;
            Assert.True(late <= early + slack, $"{what} grew from {early} to {late} over {Games} games.");
        }
    });

    private static Dictionary<string, long> Census()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return new()
        {
            ["objects"] = Stage.Root.Subtree().Count(),
            ["tweens"] = CountOf(typeof(Tweens), "Running"),
            ["routines"] = Routine.Count,
            ["timers"] = CountOf(typeof(Timer).GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public)
                .Single(type => type.Name == "TimeItem"), "s_TimeItemMap"),
            ["table subscriptions"] = CountOf(EventBus.S, "_subscribers", deep: true),
            ["app listeners"] = CountOf(EventSystem.S, "m_AllListenerMap"),
            ["kilobytes"] = GC.GetTotalMemory(forceFullCollection: true) / 1024,
        };
    }

    /// <summary>How many entries a private collection holds; deep counts the lists inside a map of lists as well.</summary>
    private static long CountOf(object owner, string field, bool deep = false)
    {
        var type = owner as Type ?? owner.GetType();
        var value = type.GetField(field, BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance)
            ?.GetValue(owner is Type ? null : owner) ?? throw new MissingFieldException(type.Name, field);
        return deep ? Deep(value) : ((ICollection)value).Count;

        static long Deep(object value) => value switch
        {
            IDictionary map => map.Values.Cast<object>().Sum(Deep),
            ICollection items => items.Count,
            _ => 1,
        };
    }
}
