using System.Buffers;

namespace Torvane.Engine;

public partial class Node
{
    static readonly Stack<List<Behaviour>> s_spareLists = [];

    readonly List<Behaviour> m_behaviours = [];
    bool m_active = true;
    bool m_isDying;

    /// <summary>The node's own switch. Setting it fires the hooks of everything it shows or hides before it returns.</summary>
    public bool Active
    {
        get => m_active;
        set
        {
            if (m_active == value)
                return;
            m_active = value;
            Parent?.OnChildrenChanged();
            RefreshShown();
        }
    }

    /// <summary>In a scene, and active together with all that is above it.</summary>
    public bool IsShown { get; private set; }

    public IReadOnlyList<Behaviour> Behaviours => m_behaviours;

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    /// <summary>Attaches a behaviour. On a shown node it is created and shown before this returns.</summary>
    public T Add<T>(T behaviour) where T : Behaviour
    {
        behaviour.Attach(this);
        m_behaviours.Add(behaviour);
        OnBehavioursChanged();
        behaviour.Wake();
        behaviour.RefreshRunning();
        return behaviour;
    }

    public T GetOrAdd<T>() where T : Behaviour, new() => Get<T>() ?? Add<T>();

    public override void DestroyNow()
    {
        if (m_isDying)
            return;
        m_isDying = true;
        RefreshShown();

        // A hook may add or remove while the tree goes, so each list is walked as it stood, on borrowed room: a shot's
        // effects are a few trees that go every second.
        var behaviours = Borrow(m_behaviours);
        foreach (var behaviour in behaviours)
            behaviour.End();
        GiveBack(behaviours);
        var children = Borrow(m_children);
        foreach (var child in children)
            child.DestroyNow();
        GiveBack(children);

        Unlink();
        IsDestroyed = true;
    }

    static ArraySegment<T> Borrow<T>(List<T> list)
    {
        var room = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(room);
        return new(room, 0, list.Count);
    }

    static void GiveBack<T>(ArraySegment<T> borrowed)
    {
        borrowed.AsSpan().Clear();
        if (borrowed.Array is { Length: > 0 } room)
            ArrayPool<T>.Shared.Return(room);
    }

    internal void Detach(Behaviour behaviour)
    {
        m_behaviours.Remove(behaviour);
        OnBehavioursChanged();
    }

    /// <summary>Called after a behaviour was added or removed, before any hook fires.</summary>
    protected virtual void OnBehavioursChanged() { }

    /// <summary>Called when <see cref="IsShown"/> has changed, before any hook fires.</summary>
    protected virtual void OnShownChanged() { }

    // The whole tree knows its new state before the first hook runs, and all of it is created before any of it is shown.
    // A hook may switch nodes again; each behaviour looks at the state as it is when its turn comes.
    void RefreshShown()
    {
        var affected = s_spareLists.TryPop(out var spare) ? spare : [];
        SpreadShown(affected);
        foreach (var behaviour in affected)
            behaviour.Wake();
        foreach (var behaviour in affected)
            behaviour.RefreshRunning();
        affected.Clear();
        s_spareLists.Push(affected);
    }

    void SpreadShown(List<Behaviour> affected)
    {
        bool shown = m_active && !m_isDying && (Parent?.IsShown ?? Scene is not null);
        if (shown == IsShown)
            return;

        IsShown = shown;
        OnShownChanged();
        affected.AddRange(m_behaviours);
        foreach (var child in m_children)
            child.SpreadShown(affected);
    }
}
