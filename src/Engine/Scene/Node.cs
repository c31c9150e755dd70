namespace Engine;

/// <summary>
/// A scene object: a named place in the tree with a transform, a rectangle and components. A node is inert, and its
/// components hear nothing, until it is attached below the <see cref="Stage"/>.
/// </summary>
public sealed partial class Node(string name = "") : IElement
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    public string Name { get; set; } = name;

    /// <summary>The node above; for a top-level node of the scene it is <see cref="Stage.Root"/>.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The children in draw order, back to front.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Whether a top-level node outlives scene loads.</summary>
    public bool Persistent { get; set; }

    /// <summary>The names from the top-level node down to this one, joined by slashes.</summary>
    public string Path => Parent is null || Parent == Stage.Root ? Name : $"{Parent.Path}/{Name}";

    Node IElement.Node => this;

    /// <summary>The place among the siblings; a value out of range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
            {
                return;
            }

            var index = Math.Clamp(value, 0, Parent._children.Count - 1);
            if (Parent._children[index] != this)
            {
                Parent._children.Remove(this);
                Parent._children.Insert(index, this);
                UI.Sorting.TreeChanged();
                Redraw();
                Parent.ChildrenChanged();
            }
        }
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>
    /// Appends this node to a new parent; the same parent keeps the order. With <paramref name="keepWorld"/> the node stays
    /// where it is on screen, otherwise it keeps its local values. A destroyed parent takes the node with it.
    /// </summary>
    public void SetParent(Node parent, bool keepWorld = false)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent.IsDestroyed)
        {
            DestroyNow();
            return;
        }

        if (parent.IsWithin(this))
        {
            throw new InvalidOperationException($"'{Path}' cannot become a child of '{parent.Path}'.");
        }

        if (keepWorld)
        {
            var (position, rotation, scale) = (Position, Rotation, WorldScale);
            Link(parent);
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }
        else
        {
            Link(parent);
        }

        RefreshActivity();
    }

    /// <summary>Appends a child, which comes to life inside this call when this node is live.</summary>
    public T AddChild<T>(T child) where T : IElement
    {
        child.Node.SetParent(this);
        return child;
    }

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        Index(component);
        component.EnsureCreated();
        component.RefreshActivity();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add(new T());

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Path;

    /// <summary>Moves the node in the tree without telling its components that they are live or no longer so.</summary>
    internal void Link(Node? parent)
    {
        var previous = Parent;
        previous?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        UI.Sorting.TreeChanged();
        HitTest.Changed();
        RefreshRect();
        ResumeLayout();
        previous?.ChildrenChanged();
        parent?.ChildrenChanged();
    }

    // A child that comes, goes or moves redraws its own place; the rest of the parent stays as it was.
    private void ChildrenChanged()
    {
        if (IsLive)
        {
            Screen.NeedsDraw = true;
        }

        if (_content is not null)
        {
            InvalidateLayout();
        }

        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].NotifyChildrenChanged();
        }
    }
}
