namespace Torvane.Engine;

/// <summary>
/// Logic attached to a node. It overrides the hooks it needs and costs nothing for the others. While its node is hidden it
/// runs nothing, though its methods may be called. An exception in a hook is logged, and the frame goes on.
/// </summary>
public abstract class Behaviour : SceneObject
{
    Node? m_node;
    List<Routine>? m_routines;
    bool m_enabled = true;
    bool m_isCreated;
    bool m_isEnding;

    public Node Node => m_node ?? throw new InvalidOperationException($"This {GetType().Name} is not attached to a node yet.");

    public bool IsAttached => m_node is not null;

    /// <summary>Switches this behaviour alone: it is told that it is hidden, but its routines go on.</summary>
    public bool Enabled
    {
        get => m_enabled;
        set
        {
            m_enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Enabled, on a shown node.</summary>
    public bool IsLive { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The hook lists that hold this behaviour; they drop it lazily.</summary>
    internal Hook ListedFor { get; set; }

    /// <summary>Runs the first step at once and the others after each frame's updates, until the node is hidden.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps);
        if (m_node is not { IsShown: true } || m_isEnding)
        {
            routine.Stop();
            return routine;
        }

        m_routines ??= [];
        m_routines.RemoveAll(earlier => earlier.IsDone);
        m_routines.Add(routine);
        routine.Start();
        return routine;
    }

    /// <summary>Calls back after a time on the scaled clock, unless the node is hidden first.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(Routine.Steps(Wait.Seconds(seconds), action));

    public void StopRoutines()
    {
        while (m_routines is [.., var last])
        {
            m_routines.RemoveAt(m_routines.Count - 1);
            last.Stop();
        }
    }

    public override void DestroyNow()
    {
        End();
        m_node?.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {m_node?.Path ?? "no node"}";

    /// <summary>Once, the first time the node is shown, with the whole tree wired and in its place.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Each time the behaviour becomes live; a parent's comes before its children's.</summary>
    protected virtual void OnShown() { }

    /// <summary>Once, just before the first update: whoever made the object has had the chance to set it up.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Clock.FixedStep"/> of scaled time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>After all updates, routines and animations of the frame.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnHidden() { }

    /// <summary>Only for a behaviour that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The window gained or lost the keyboard. The game goes on running either way.</summary>
    protected virtual void OnFocusChanged(bool focused) { }

    /// <summary>The player put the game away, by minimising its window, or came back to it.</summary>
    protected virtual void OnPauseChanged(bool paused) { }

    internal void Attach(Node node)
    {
        if (m_node is not null)
            throw new InvalidOperationException($"{this} cannot be attached a second time.");
        m_node = node;
    }

    internal void Wake()
    {
        if (m_isCreated || m_isEnding || !Node.IsShown)
            return;
        m_isCreated = true;
        Fire(Hook.Created);
    }

    internal void RefreshRunning()
    {
        bool present = m_node is { IsShown: true } && !m_isEnding;
        if (!present)
            StopRoutines();

        bool live = present && m_isCreated && m_enabled;
        if (live == IsLive)
            return;

        IsLive = live;
        if (live)
            Hooks.Enlist(this);
        Fire(live ? Hook.Shown : Hook.Hidden);
    }

    internal void End()
    {
        if (m_isEnding)
            return;
        m_isEnding = true;
        RefreshRunning();
        if (m_isCreated)
            Fire(Hook.Destroyed);
        IsDestroyed = true;
    }

    internal void Fire(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: OnCreated(); break;
                case Hook.Shown: OnShown(); break;
                case Hook.Start: OnStart(); break;
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Hidden: OnHidden(); break;
                case Hook.Destroyed: OnDestroyed(); break;
                case Hook.FocusChanged: OnFocusChanged(Stage.HasFocus); break;
                case Hook.PauseChanged: OnPauseChanged(Stage.IsPaused); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
