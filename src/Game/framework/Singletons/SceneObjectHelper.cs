namespace Game.Brask;

/// <summary>Finds a node by a path of names, and can build the missing steps.</summary>
public static class SceneObjectHelper
{
    public static Node? FindSceneObject(Node? root, string? path, bool build, bool dontDestroy) =>
        string.IsNullOrEmpty(path) ? null : FindSceneObject(root, path.Split('/'), 0, build, dontDestroy);

    /// <summary>
    /// Without a root the first step is sought among all live nodes. Only a newly built top node is made persistent.
    /// </summary>
    public static Node? FindSceneObject(Node? root, string[] segments, int index, bool build, bool dontDestroy)
    {
        for (; index < segments.Length; index++)
        {
            string name = segments[index];
            var node = root == null ? Stage.Find(name) : root.Find(name);
            if (node == null && !build)
                return null;

            root = node ?? (root ?? Stage.Root).AddChild(new Node(name) { Persistent = dontDestroy && index == 0 });
        }

        return root;
    }
}
