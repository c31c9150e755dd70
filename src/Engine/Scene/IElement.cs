namespace Engine;

/// <summary>A node or a component: anything that has a place in the scene, and so can be put into a template.</summary>
public interface IElement
{
    Node Node { get; }

    bool IsDestroyed { get; }
}
