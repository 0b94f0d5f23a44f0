namespace Torvane.Engine;

/// <summary>
/// A named object in the scene tree: a transform, children, and the behaviours that make it do something.
/// A new node belongs to no scene and runs no hook, so a whole tree can be wired in peace; it wakes when it is put
/// under a node that is in a scene, or is spawned.
/// </summary>
public partial class Node : SceneObject
{
    readonly List<Node> m_children = [];

    public Node(string name, params ReadOnlySpan<Node> children)
    {
        Name = name;
        foreach (var child in children)
            child.SetParent(this);
    }

    public string Name { get; set; }

    /// <summary>From 0 to 31. Cameras and collision queries choose by it.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => m_children;

    /// <summary>None until the node is placed.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The template whose instance this node is the root of.</summary>
    public Template? Origin { get; internal set; }

    public Node Root => Parent?.Root ?? this;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children. An index past the end means last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(value < 0 ? siblings.Count : Math.Min(value, siblings.Count), this);
            Parent?.OnChildrenChanged();
        }
    }

    List<Node>? Siblings => Parent?.m_children ?? Scene?.RootList;

    /// <summary>A new, empty node that is awake in the active scene.</summary>
    public static Node Create(string name) => new Node(name).Spawn();

    /// <summary>Moves the node under a parent, as its last child; with none, to the top of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"{Path} cannot go under {parent.Path}, which is destroyed or lies within it.");

        Place(parent, parent is null ? Scene : parent.Scene, keepWorldPose);
    }

    /// <summary>Makes the node a root of the scene, where it stands.</summary>
    public void MoveToScene(Scene scene) => Place(null, scene, keepWorldPose: Parent is not null);

    /// <summary>Makes the node a root that no change of scene unloads.</summary>
    public void KeepAcrossScenes() => MoveToScene(Scenes.Persistent);

    public void SetLayerDeep(int layer)
    {
        Layer = layer;
        foreach (var child in m_children)
            child.SetLayerDeep(layer);
    }

    /// <summary>Whether this is the given node or lies anywhere below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Runs this node's template again, for a fresh instance.</summary>
    public Node Clone(Node? parent = null) =>
        (Origin ?? throw new InvalidOperationException($"{Path} was not made from a template.")).Instantiate(parent);

    public void DestroyChildren()
    {
        foreach (var child in m_children)
            child.Destroy();
    }

    public override string ToString() => Path;

    /// <summary>Called after the node got another parent or scene, before any hook fires.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Called after a child came, went, changed its place or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    void Place(Node? parent, Scene? scene, bool keepWorldPose)
    {
        var pose = keepWorldPose ? (Position, Rotation, WorldScale) : default;

        Unlink();
        Parent = parent;
        EnterScene(scene);
        Siblings?.Add(this);
        InvalidatePose();
        OnParentChanged();
        parent?.OnChildrenChanged();

        if (keepWorldPose)
            (Position, Rotation, WorldScale) = pose;
        RefreshShown();
    }

    void Unlink()
    {
        Siblings?.Remove(this);
        Parent?.OnChildrenChanged();
    }

    void EnterScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in m_children)
            child.EnterScene(scene);
    }
}
