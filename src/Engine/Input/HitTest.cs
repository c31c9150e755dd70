using Engine.UI;

namespace Engine;

/// <summary>Finds the graphics under a screen point.</summary>
public static class HitTest
{
    // Whether anything that a search reads may have changed: a place, the tree, a component that comes or goes, a switch.
    private static bool _changed = true;

    /// <summary>Notes a change that may move what lies under a point. A change of look alone need not be noted.</summary>
    internal static void Changed() => _changed = true;

    /// <summary>
    /// Notes that a node has moved, or changed its size: that moves no hit when nothing on it or below it takes hits, as with
    /// a picture that pulses on a button.
    /// </summary>
    internal static void Moved(Node node) => _changed = _changed || TakesHits(node);

    /// <summary>Sets whether something takes hits, noting the change when there is one.</summary>
    internal static void SetTakesHits(ref bool field, bool value)
    {
        if (field != value)
        {
            field = value;
            Changed();
        }
    }

    /// <summary>Whether anything may have changed under any point since the last time this was asked.</summary>
    internal static bool TakeChanged()
    {
        var changed = _changed;
        _changed = false;
        return changed;
    }

    public static Node? Topmost(Vector2 point) => Search(point, null);

    /// <summary>Every node whose graphic lies under the point, topmost first.</summary>
    public static List<Node> All(Vector2 point)
    {
        List<Node> hits = [];
        Search(point, hits);
        return hits;
    }

    /// <summary>Without a list to fill, the search stops at the first hit and returns it.</summary>
    private static Node? Search(Vector2 point, List<Node>? hits)
    {
        var sortings = Sorting.InDrawOrder();
        for (var i = sortings.Count - 1; i >= 0; i--)
        {
            var node = sortings[i].Node;
            if (GroupsTakeHits(node.Parent) && node.GetInParents<Canvas>() is { } canvas
                && Search(node, canvas.ScreenToWorld(point).XY(), hits) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static Node? Search(Node node, Vector2 world, List<Node>? hits)
    {
        if (node.Group is { TakesHits: false } || (node.Mask is { IsRunning: true } && !Covers(node, world)))
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { IsLive: true, Sorting: not { IsRunning: true } } child && Search(child, world, hits) is { } hit)
            {
                return hit;
            }
        }

        if (node.Graphic is not { IsRunning: true, TakesHits: true } || !Covers(node, world))
        {
            return null;
        }

        hits?.Add(node);
        return hits is null ? node : null;
    }

    private static bool TakesHits(Node node)
    {
        if (node.Graphic is { TakesHits: true })
        {
            return true;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsLive: true } child && TakesHits(child))
            {
                return true;
            }
        }

        return false;
    }

    private static bool GroupsTakeHits(Node? node) => node is null || (node.Group?.TakesHits != false && GroupsTakeHits(node.Parent));

    private static bool Covers(Node node, Vector2 world) =>
        Matrix3x2.Invert(node.Flattened(), out var inverse) && node.Rect.Contains(Vector2.Transform(world, inverse));
}
