namespace Torvane.Engine;

/// <summary>A function that builds a tree of nodes. Every instance is a fresh run of it.</summary>
public class Template(string name, Func<Node> build)
{
    public string Name => name;

    /// <summary>An instance that is in no scene yet, for use inside another template.</summary>
    public Node Build()
    {
        var root = build();
        root.Origin = this;
        return root;
    }

    /// <summary>
    /// An instance under the parent, or at the top of the active scene. Its hooks have fired when this returns.
    /// </summary>
    public Node Instantiate(Node? parent = null) => Build().Spawn(parent);

    /// <summary>An instance that wakes at a pose given in the world.</summary>
    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var root = Build();
        root.LocalPosition = parent?.ToLocal(position) ?? position;
        root.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        return root.Spawn(parent);
    }

    public override string ToString() => name;
}

/// <summary>A template whose root is known to carry a certain behaviour, which instantiating returns.</summary>
public sealed class Template<T>(string name, Func<Node> build) : Template(name, build) where T : class
{
    public Template(Func<Node> build) : this(typeof(T).Name, build) { }

    public new T Instantiate(Node? parent = null) => base.Instantiate(parent).Require<T>();

    public new T Instantiate(Vector3 position, Quaternion rotation, Node? parent = null) =>
        base.Instantiate(position, rotation, parent).Require<T>();
}
