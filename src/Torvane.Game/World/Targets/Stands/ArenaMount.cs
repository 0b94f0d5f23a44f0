namespace Torvane.World;

/// <summary>
/// Stands a still board on the mount of the arena that it is shown in. Outside an arena, in a menu or a studio, it keeps the
/// plain easel that it was made with.
/// </summary>
sealed class ArenaMount : Behaviour
{
    protected override void OnCreated()
    {
        if (Arena() is { } scenery)
            Node.Require<MeshView>().Mesh = scenery.Mount;
    }

    /// <summary>
    /// The scenery in the stand's tree: a match puts its rounds beside its scenery, a gallery its boards in it.
    /// </summary>
    ArenaScenery? Arena()
    {
        var root = Node;
        while (root.Parent is { } parent)
            root = parent;
        return root.GetInChildren<ArenaScenery>();
    }
}
