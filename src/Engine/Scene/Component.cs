namespace Engine;

/// <summary>
/// Behaviour on a <see cref="Engine.Node"/>. The hooks run in this order: created and enabled inside the call that makes the
/// node live, started before the first update, then update and late update each frame, disabled, destroyed. A component that
/// was never live gets none of them, and what a hook throws becomes a log entry.
/// </summary>
public abstract partial class Component : IElement
{
    private Node? _node;
    private bool _enabled = true;
    private bool _created;
    private bool _started;
    private bool _ended;
    private bool _building;

    /// <summary>The component's node. One that was not added to a node builds its own on first use.</summary>
    public Node Node => _node ?? BuildNode();

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether the component is enabled on a live node: true between its enabled and disabled hooks.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Removes this component, but not its node, at the end of the frame.</summary>
    public void Remove() => Stage.DestroyLater(this);

    /// <summary>The component's template: the node that it sits on when it is made on its own.</summary>
    protected virtual Node Build() => new();

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Runs once, after whoever made the object has had the chance to set its fields.</summary>
    protected virtual void OnStarted()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>
    /// Real seconds for which the update hooks have nothing to do unless input comes or the screen changes: a still window
    /// sleeps until the soonest hook, routine or tween is due. The default, 0, asks for every frame, as an update may keep
    /// time of its own; one that answers only changes, or counts down to a time that it can tell, says so.
    /// </summary>
    protected internal virtual double DueIn => 0;

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>The node's rectangle has changed. Heard only between the created and destroyed hooks.</summary>
    protected virtual void OnRectChanged()
    {
    }

    /// <summary>A child came, went, changed its order or was switched. Heard only between the created and destroyed hooks.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    protected virtual void OnAppPause()
    {
    }

    protected virtual void OnAppResume()
    {
    }

    protected virtual void OnAppFocus(bool focused)
    {
    }

    protected virtual void OnAppQuit()
    {
    }

    /// <summary>Sets a field that shows on screen, and asks for a new frame when it has changed.</summary>
    protected bool SetVisible<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;

        // What a graphic, a group or a mask shows does not change where the pointer hits: their places and switches do.
        if (this is UI.Graphic or UI.Group or UI.Mask)
        {
            _node?.Repaint();
        }
        else
        {
            _node?.Redraw();
        }

        return true;
    }

    private Node BuildNode()
    {
        if (_building)
        {
            throw new InvalidOperationException($"{GetType().Name} used its Node while building it.");
        }

        _building = true;
        var node = Build();
        if (node.Name.Length == 0)
        {
            node.Name = GetType().Name;
        }

        node.Add(this);
        return node;
    }
}
