namespace Torvane.Engine;

// Every search goes in hierarchy order: a node, then each of its children with all that lies below it.
public partial class Node
{
    /// <summary>The node at a path of child names, such as "Rig/Arm/Hand", hidden or not.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in m_children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first node of that name anywhere below, hidden or not.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in m_children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// This node and all below it, hidden or not. One walk with a stack of its own: the screens that ask every frame whether
    /// they are whole walk trees of thousands of nodes, where an iterator nested in each node's made one object per node and
    /// level.
    /// </summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>();
        pending.Push(this);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (int i = node.m_children.Count - 1; i >= 0; i--)
                pending.Push(node.m_children[i]);
        }
    }

    /// <summary>This node's first behaviour of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var behaviour in m_behaviours)
        {
            if (behaviour is T match)
                return match;
        }
        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a behaviour that the template is known to provide.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The first on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first on this node or below it. Children that are switched off count only when asked for.</summary>
    public T? GetInChildren<T>(bool includeHidden = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in m_children)
        {
            if ((includeHidden || child.Active) && child.GetInChildren<T>(includeHidden) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeHidden = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeHidden);
        return found;
    }

    /// <summary>Appends to a list that the caller keeps, for searches that run every frame.</summary>
    public void Collect<T>(List<T> found, bool includeHidden = false) where T : class
    {
        foreach (var behaviour in m_behaviours)
        {
            if (behaviour is T match)
                found.Add(match);
        }
        foreach (var child in m_children)
        {
            if (includeHidden || child.Active)
                child.Collect(found, includeHidden);
        }
    }
}
