using System.Collections.Concurrent;

namespace Engine;

/// <summary>The tree of live nodes, and the frame that drives it.</summary>
public static class Stage
{
    private static readonly List<Component> Starting = [];
    private static readonly List<Component> Updating = [];
    // With room from the start, so that the first object destroyed at the end of a frame, in the middle of a win, makes nothing.
    private static readonly List<IElement> Doomed = new(16);
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static readonly Stack<List<Component>> SpareLists = new();

    /// <summary>The unnamed parent of all top-level nodes.</summary>
    public static Node Root { get; } = Node.CreateRoot();

    public static bool IsPaused { get; private set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>Puts an element into the scene as a top-level node, which ends with the scene unless it is persistent.</summary>
    public static T Add<T>(T element, bool persistent = false) where T : IElement
    {
        element.Node.Persistent |= persistent;
        return Root.AddChild(element);
    }

    /// <summary>The first live node of a name, or at a path whose first step has that name.</summary>
    public static Node? Find(string path)
    {
        var steps = path.Split('/', 2);
        return Root.Subtree()
            .Where(node => node.Name == steps[0])
            .Select(node => steps.Length == 1 ? node : node.Find(steps[1]))
            .FirstOrDefault(node => node is { IsLive: true });
    }

    /// <summary>The first component of a class or interface on a live node.</summary>
    public static T? Find<T>() where T : class => Root.GetInChildren<T>();

    /// <summary>Set by the host: wakes it, from any thread, when it sleeps between frames.</summary>
    public static Action? WakeHost { get; set; }

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action)
    {
        Posted.Enqueue(action);
        WakeHost?.Invoke();
    }

    /// <summary>
    /// For the host: runs one frame, without drawing it. <paramref name="afterRest"/> tells that the host slept before it, as
    /// nothing was due, so that the frame does not count as a slow one.
    /// </summary>
    public static void Step(float realSeconds, bool afterRest = false)
    {
        Clock.Advance(realSeconds, afterRest);
        App.Tick();
        Scenes.LoadPending();
        for (var due = Posted.IsEmpty ? 0 : Posted.Count; due > 0 && Posted.TryDequeue(out var action); due--)
        {
            EngineLog.Guard(action);
        }

        Settle();
        for (var i = 0; i < Updating.Count; i++)
        {
            Updating[i].RunUpdate();
        }

        Motion.Tweens.Update();
        Routine.StepAll();
        for (var i = 0; i < Updating.Count; i++)
        {
            Updating[i].RunLateUpdate();
        }

        Settle();
        Updating.RemoveAll(static component => !(component.IsListed = component.IsRunning));
        Pointer.EndFrame();
        Keyboard.EndFrame();
    }

    /// <summary>
    /// For the host, after a step: real seconds until a timed call, a routine, a tween or an update is next due, unless input
    /// comes or the screen changes; 0 while something goes on from frame to frame, and infinity while nothing waits.
    /// </summary>
    public static double NextDue()
    {
        if (!Posted.IsEmpty || Scenes.IsLoading)
        {
            return 0;
        }

        var due = Math.Min(Motion.Tweens.NextDue(), Routine.NextDue());
        for (var i = 0; i < Updating.Count && due > 0; i++)
        {
            if (Updating[i].IsRunning)
            {
                due = Math.Min(due, Updating[i].DueIn);
            }
        }

        return due;
    }

    /// <summary>For the host: the window was minimised or brought back.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Pointer.Cancel();
        Broadcast(paused ? static c => c.NotifyPause() : static c => c.NotifyResume());
    }

    /// <summary>For the host: the window gained or lost the focus.</summary>
    public static void SetFocused(bool focused)
    {
        if (!focused)
        {
            Pointer.Cancel();
        }

        Broadcast(component => component.NotifyFocus(focused));
    }

    /// <summary>For the host: raises pause, then quit.</summary>
    public static void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        SetPaused(true);
        IsQuitting = true;
        Broadcast(static component => component.NotifyQuit());
    }

    internal static void Enlist(Component component, bool start, bool update)
    {
        if (start)
        {
            Starting.Add(component);
        }

        if (update && !component.IsListed)
        {
            component.IsListed = true;
            Updating.Add(component);
        }
    }

    internal static void DestroyLater(IElement element) => Doomed.Add(element);

    internal static List<Component> RentComponentList() => SpareLists.TryPop(out var list) ? list : [];

    internal static void Return(List<Component> list)
    {
        list.Clear();
        SpareLists.Push(list);
    }

    /// <summary>
    /// Ends what was destroyed, then starts what was made: a replaced object is gone before its successor starts, and nothing
    /// is drawn half set up. Input arrives between frames, so this runs at both ends of one.
    /// </summary>
    private static void Settle()
    {
        DestroyDoomed();
        Node.FlushLayout();
        for (var i = 0; i < Starting.Count; i++)
        {
            Starting[i].EnsureStarted();
        }

        Starting.Clear();
        DestroyDoomed();
        Node.FlushLayout();
    }

    private static void DestroyDoomed()
    {
        for (var i = 0; i < Doomed.Count; i++)
        {
            (Doomed[i] as Node)?.DestroyNow();
            (Doomed[i] as Component)?.RemoveNow();
        }

        Doomed.Clear();
    }

    private static void Broadcast(Action<Component> hook) => Root.GetAllInChildren<Component>().ForEach(hook);
}
