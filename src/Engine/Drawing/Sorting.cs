namespace Engine.UI;

/// <summary>The layers of the screen, back to front.</summary>
public enum Layer
{
    Page,
    Popup,
    System,
    Device,
}

/// <summary>Lifts a node and all below it out of sibling order, to be drawn and hit by layer and order.</summary>
public class Sorting : Component
{
    private static readonly List<Sorting> Running = [];

    // Whether the list is in order: it stays so until a sorting comes or goes, changes its place, or the tree changes.
    private static bool _inOrder;

    public Layer Layer
    {
        get;
        set => _inOrder &= !SetVisible(ref field, value);
    }

    public int Order
    {
        get;
        set => _inOrder &= !SetVisible(ref field, value);
    }

    /// <summary>All running sortings, back to front; the tree's order settles ties.</summary>
    internal static List<Sorting> InDrawOrder()
    {
        if (_inOrder)
        {
            return Running;
        }

        // The list is short and nearly always sorted already.
        _inOrder = true;
        for (var i = 1; i < Running.Count; i++)
        {
            for (var k = i; k > 0 && Running[k].IsBehind(Running[k - 1]); k--)
            {
                (Running[k], Running[k - 1]) = (Running[k - 1], Running[k]);
            }
        }

        return Running;
    }

    /// <summary>A node has moved in the tree, which may change the order of sortings of the same layer and order.</summary>
    internal static void TreeChanged() => _inOrder = false;

    protected override void OnEnabled()
    {
        Running.Add(this);
        _inOrder = false;
    }

    protected override void OnDisabled()
    {
        Running.Remove(this);
        _inOrder = false;
    }

    private static bool Precedes(Node a, Node b)
    {
        if (a.IsWithin(b) || b.IsWithin(a))
        {
            return a != b && b.IsWithin(a);
        }

        while (a.Parent is { } parent && !b.IsWithin(parent))
        {
            a = parent;
        }

        while (b.Parent is { } parent && parent != a.Parent)
        {
            b = parent;
        }

        return a.SiblingIndex < b.SiblingIndex;
    }

    private bool IsBehind(Sorting other) =>
        Layer != other.Layer ? Layer < other.Layer
        : Order != other.Order ? Order < other.Order
        : Precedes(Node, other.Node);
}
