namespace Torvane.MP;

/// <summary>One end of a duel. A process has at most one of each kind, which outlives the scenes until it is destroyed.</summary>
public abstract class DuelSession<T> : Behaviour where T : DuelSession<T>
{
    static T? s_instance;

    static DuelSession() => ProcessState.OnReset(() => s_instance = null);

    public static bool HasInstance => s_instance != null;

    public static T Instance => s_instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    protected MessageManager Messages { get; } = new();

    public static T? Get() => s_instance;

    /// <summary>Closes the sockets at once and tells no listener. False when there was no session.</summary>
    public static bool DestroyInstance()
    {
        if (s_instance is not { } session)
            return false;
        session.End();
        session.Node.Destroy();
        return true;
    }

    protected static bool Create(Func<T> make)
    {
        if (HasInstance)
            return false;
        s_instance = make();
        new Node($"Torvane.MP.{typeof(T).Name}").With(s_instance).KeepAcrossScenes();
        return true;
    }

    /// <summary>Services the connections and takes the step of the current state.</summary>
    protected abstract void Pump();

    protected abstract void Close();

    protected sealed override void OnUpdate()
    {
        if (s_instance != this)
            return;
        Pump();
        Messages.Update();
    }

    protected sealed override void OnDestroyed() => End();

    void End()
    {
        if (s_instance != this)
            return;
        s_instance = null;
        Close();
        Messages.Dispose();
    }
}
