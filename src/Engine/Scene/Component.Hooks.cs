/*
 * Turns changes in a component's state into hook calls, each run through EngineLog.Guard.
 * RefreshActivity compares the wanted running state with IsRunning and enlists the component with
 * the stage when it begins to run; EnsureStarted must then succeed before RunUpdate or
 * RunLateUpdate reach a hook. End is final: once _ended is set, no hook but the disabled and
 * destroyed ones can follow.
 */
using System.Reflection;

namespace Engine;

// How the stage and the node call the hooks.
public abstract partial class Component
{
    private static readonly Dictionary<Type, Ticking> TickingTypes = [];

    // The per-frame hooks that this component's class overrides: the stage calls only those.
    private Ticking _ticks;

    [Flags]
    private enum Ticking
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
    }

    /// <summary>The node, if there is one yet; unlike <see cref="Node"/> this never builds it.</summary>
    internal Node? AttachedNode => _node;

    /// <summary>Whether the stage has this component in its list of those to update.</summary>
    internal bool IsListed { get; set; }

    private bool Listens => _created && !_ended;

    internal void AttachTo(Node node)
    {
        if (_node is not null)
        {
            throw new InvalidOperationException($"This {GetType().Name} already belongs to '{_node.Path}'.");
        }

        _node = node;
    }

    internal void EnsureCreated()
    {
        // The flag is set before the hook, so a call that comes back here from OnCreated does not
        // create twice.
        if (!_created && !_ended && _node is { IsLive: true })
        {
            _created = true;
            EngineLog.Guard(this, static c => c.OnCreated());
        }
    }

    internal void RefreshActivity()
    {
        // Comes before the early return below, so that a disabled component also loses its
        // routines when its node stops being live. Calls from After and Every go on.
        if (_node is { IsLive: false })
        {
            StopAllRoutines();
        }

        var shouldRun = Listens && _enabled && _node is { IsLive: true };
        if (shouldRun == IsRunning)
        {
            return;
        }

        // Set before the hooks, so that OnEnabled may switch Enabled off: the nested call then
        // sees a running component and runs OnDisabled at once.
        IsRunning = shouldRun;
        _node?.Redraw();
        if (shouldRun)
        {
            _ticks = TicksOf(GetType());
            // A component disabled before its start is still unstarted, so it asks for a start
            // again when next enabled.
            Stage.Enlist(this, start: !_started, update: _ticks != Ticking.None);
            EngineLog.Guard(this, static c => c.OnEnabled());
        }
        else
        {
            EngineLog.Guard(this, static c => c.OnDisabled());
        }
    }

    internal void EnsureStarted()
    {
        if (IsRunning && !_started)
        {
            _started = true;
            EngineLog.Guard(this, static c => c.OnStarted());
        }
    }

    internal void RunUpdate()
    {
        if ((_ticks & Ticking.Update) != 0)
        {
            RunStarted(static c => c.Update());
        }
    }

    internal void RunLateUpdate()
    {
        if ((_ticks & Ticking.LateUpdate) != 0)
        {
            RunStarted(static c => c.LateUpdate());
        }
    }

    internal void NotifyRectChanged() => Notify(static c => c.OnRectChanged());

    internal void NotifyChildrenChanged() => Notify(static c => c.OnChildrenChanged());

    internal void NotifyPause() => Notify(static c => c.OnAppPause());

    internal void NotifyResume() => Notify(static c => c.OnAppResume());

    internal void NotifyFocus(bool focused) => Notify(c => c.OnAppFocus(focused));

    internal void NotifyQuit() => Notify(static c => c.OnAppQuit());

    internal void End()
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        // With _ended set, Listens is false, so this runs OnDisabled if the component was running,
        // ahead of OnDestroyed.
        RefreshActivity();
        if (_created)
        {
            EngineLog.Guard(this, static c => c.OnDestroyed());
        }

        StopAllRoutines();
        CancelCalls();
    }

    internal void RemoveNow()
    {
        // The hooks run while the component is still attached and IsDestroyed is not yet set.
        End();
        IsDestroyed = true;
        _node?.Remove(this);
    }

    /// <summary>Most components have no per-frame hook, and cost a frame nothing; one with a single hook, only that one.</summary>
    private static Ticking TicksOf(Type type)
    {
        if (!TickingTypes.TryGetValue(type, out var ticks))
        {
            // Reflection runs once per type. A class that overrides only LateUpdate gets 0 | 2 =
            // 2, so RunUpdate skips it.
            TickingTypes[type] = ticks = (Overrides(type, nameof(Update)) ? Ticking.Update : Ticking.None)
                | (Overrides(type, nameof(LateUpdate)) ? Ticking.LateUpdate : Ticking.None);
        }

        return ticks;
    }

    /// <summary>
    /// The lookup finds the most derived method, whose declaring type is Component only when no
    /// subclass overrides the hook.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    private void RunStarted(Action<Component> hook)
    {
        if (IsRunning && _started)
        {
            EngineLog.Guard(this, hook);
        }
    }

    private void Notify(Action<Component> hook)
    {
        if (Listens)
        {
            EngineLog.Guard(this, hook);
        }
    }
}
