using Engine.UI;

namespace Engine;

public sealed partial class Node
{
    private bool _active = true;
    private bool _dying;

    /// <summary>The node's own switch. It is live only while all nodes above it are active too.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active != value && !IsDestroyed)
            {
                _active = value;
                RefreshActivity();
                Parent?.ChildrenChanged();
            }
        }
    }

    /// <summary>Whether the node is in the scene, with itself and everything above it active.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    // The components that drawing and hit testing ask every node for.
    internal Graphic? Graphic { get; private set; }
    internal Group? Group { get; private set; }
    internal Mask? Mask { get; private set; }
    internal Sorting? Sorting { get; private set; }
    internal DrawCache? DrawCache { get; private set; }
    internal Opaque? Opaque { get; private set; }

    /// <summary>Destroys the node and all below it at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    public void DestroyNow()
    {
        if (_dying)
        {
            return;
        }

        _dying = true;
        RefreshActivity();

        // Every component below, active or not, in draw order; listed first, since ending one may change the tree.
        var components = Stage.RentComponentList();
        AddComponentsBelow(components);
        foreach (var component in components)
        {
            component.End();
        }

        Stage.Return(components);
        MarkDestroyed();
        Link(null);
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren() => _children.ForEach(Stage.DestroyLater);

    internal static Node CreateRoot() => new() { IsLive = true };

    /// <summary>Brings <see cref="IsLive"/> up to date below this node. All created hooks run before any enabled hook.</summary>
    internal void RefreshActivity()
    {
        if (IsLive == ShouldBeLive)
        {
            return;
        }

        HitTest.Changed();
        Damaged();
        var changed = Stage.RentComponentList();
        SpreadActivity(changed);
        foreach (var component in changed)
        {
            component.EnsureCreated();
        }

        foreach (var component in changed)
        {
            component.RefreshActivity();
        }

        Stage.Return(changed);
    }

    internal void Remove(Component component)
    {
        _components.Remove(component);
        (Graphic, Group, Mask, Sorting, DrawCache) = (Get<Graphic>(), Get<Group>(), Get<Mask>(), Get<Sorting>(), Get<DrawCache>());
        Opaque = Get<Opaque>();
        FindLayoutContent();
        Redraw();
    }

    /// <summary>Where the node and everything below it were on screen when last measured, in pixels.</summary>
    internal SkiaSharp.SKRect ScreenBounds { get; set; }

    /// <summary>Whether the node has changed since its place was last measured.</summary>
    internal bool IsDamaged { get; set; }

    /// <summary>Whether a node below has changed since this one was last measured; a node with neither keeps its place.</summary>
    internal bool IsDamagedBelow { get; set; }

    /// <summary>Asks for a new frame, unless the node cannot be seen anyway.</summary>
    /// <param name="moved">Only the node's place has changed, which a picture of it kept above does not show.</param>
    internal void Redraw(bool moved = false)
    {
        if (IsLive)
        {
            if (moved)
            {
                HitTest.Moved(this);
            }
            else
            {
                HitTest.Changed();
            }

            Damaged(moved);
        }
    }

    /// <summary>Asks for a new frame for a change of look alone: the node and those below it take hits where they did.</summary>
    internal void Repaint()
    {
        if (IsLive)
        {
            Damaged();
        }
    }

    /// <summary>Asks for a frame that redraws where the node was and where it is now.</summary>
    private void Damaged(bool moved = false)
    {
        Screen.NeedsDraw = true;
        Damage.Note(this);
        for (var node = moved ? Parent : this; node is not null; node = node.Parent)
        {
            node.DrawCache?.MarkStale();
        }
    }

    private bool ShouldBeLive => _active && !_dying && Parent is { IsLive: true };

    private void SpreadActivity(List<Component> changed)
    {
        if (IsLive == ShouldBeLive)
        {
            return;
        }

        IsLive = !IsLive;
        ResumeLayout();
        changed.AddRange(_components);
        foreach (var child in _children)
        {
            child.SpreadActivity(changed);
        }
    }

    private void AddComponentsBelow(List<Component> components)
    {
        components.AddRange(_components);
        foreach (var child in _children)
        {
            child.AddComponentsBelow(components);
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = _dying = true;
        _components.ForEach(component => component.IsDestroyed = true);
        _children.ForEach(child => child.MarkDestroyed());
    }

    private void Index(Component component)
    {
        if (component is Graphic && Graphic is not null)
        {
            throw new InvalidOperationException($"'{Path}' already has a graphic; give the second one a node of its own.");
        }

        Graphic ??= component as Graphic;
        Group ??= component as Group;
        Mask ??= component as Mask;
        Sorting ??= component as Sorting;
        DrawCache ??= component as DrawCache;
        Opaque ??= component as Opaque;
        FindLayoutContent();
        Redraw();
    }
}
