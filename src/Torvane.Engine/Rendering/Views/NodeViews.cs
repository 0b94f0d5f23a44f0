namespace Torvane.Engine;

/// <summary>Short ways to put models on nodes and to measure them.</summary>
public static class NodeViews
{
    /// <summary>Shows a mesh at this node, in <see cref="Material.Matte"/> unless told otherwise.</summary>
    public static MeshView AddMesh(this Node node, Mesh mesh, Material? material = null) =>
        node.Add(new MeshView(mesh, material));

    /// <summary>Like <see cref="AddMesh"/>, but returns the node, for a tree declared as one expression.</summary>
    public static Node Showing(this Node node, Mesh mesh, Material? material = null) => node.With(new MeshView(mesh, material));

    /// <summary>The world box round every mesh at or under the node; an empty box at the node when there is none.</summary>
    public static Bounds MeshBounds(this Node node, bool includeHidden = false) =>
        node.GetAllInChildren<MeshView>(includeHidden).Select(view => view.Bounds)
            .DefaultIfEmpty(new Bounds(node.Position, node.Position))
            .Aggregate((all, next) => all.Including(next));
}
