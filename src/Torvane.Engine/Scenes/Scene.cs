namespace Torvane.Engine;

/// <summary>A set of root nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    public void SetRootsActive(bool active)
    {
        foreach (var root in RootList.ToArray())
            root.Active = active;
    }

    public override string ToString() => Name;

    internal void DestroyContent()
    {
        // Everything is hidden before anything is destroyed, and what a dying object spawns here goes too.
        SetRootsActive(false);
        while (RootList.Count > 0)
            RootList[0].DestroyNow();
    }
}
