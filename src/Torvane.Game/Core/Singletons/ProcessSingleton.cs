namespace Torvane.Utils;

/// <summary>The base of a process-wide manager that is created on first use and is no scene object.</summary>
public abstract class ProcessSingleton<T> where T : ProcessSingleton<T>, new()
{
    static readonly Lock s_syncRoot = new();
    static T? s_instance;
    static Ahead? s_ahead;

    static ProcessSingleton() => ProcessState.OnReset(() => (s_instance, s_ahead) = (null, null));

    public static T Instance => s_instance ?? Create();

    public static bool HasInstance => s_instance != null;

    /// <summary>Puts an instance made elsewhere in place of any, as a test does with a manager given tables of its own.</summary>
    internal static void Use(T instance)
    {
        lock (s_syncRoot)
            (s_instance, s_ahead) = (instance, null);
    }

    /// <summary>Drops the instance, so that the next use creates a new one, and tells whether there was one.</summary>
    public static bool DestroyInstance()
    {
        lock (s_syncRoot)
        {
            var instance = s_instance;
            instance?.OnInstanceDestroyed();
            (s_instance, s_ahead) = (null, null);
            return instance != null;
        }
    }

    /// <summary>
    /// Starts constructing the instance on another thread, so that its first use finds it made: for a constructor that reads
    /// only the content and what <paramref name="basis"/> gives, and is safe beside the main thread. Should the basis differ
    /// at the first use, or the constructor fail, the instance is constructed then, as without this. Does nothing once there
    /// is an instance.
    /// </summary>
    /// <param name="basis">What else the constructor reads, compared by its equality; asked now and at the first use.</param>
    /// <returns>The making, which ends once it has made the instance or failed; ended already when nothing is made.</returns>
    public static Task MakeAhead(Func<object?> basis)
    {
        lock (s_syncRoot)
        {
            if (s_instance is null && s_ahead is null)
            {
                int maker = Environment.CurrentManagedThreadId;
                s_ahead = new(basis, basis(), Task.Run(() => MakingAhead.Run(maker, static () => new T())));
            }
            return s_ahead?.Making ?? Task.CompletedTask;
        }
    }

    /// <summary>Runs once <see cref="Instance"/> is set, so unlike the constructor it may call code that reads it.</summary>
    protected virtual void OnInstanceCreated()
    {
    }

    protected virtual void OnInstanceDestroyed()
    {
    }

    static T Create()
    {
        lock (s_syncRoot)
        {
            if (s_instance != null)
                return s_instance;

            // Another manager's first use belongs on the main thread, where its constructor and its own first uses run.
            if (MakingAhead.IsOffItsThread)
                Log.Error($"{typeof(T).Name} is first used by a manager made ahead on another thread: make it before that one.");
            var instance = s_instance = TakeAhead() ?? new T();
            instance.OnInstanceCreated();
            return instance;
        }
    }

    /// <summary>The instance made ahead, waited for if it is not ready yet; none if it may not be used.</summary>
    static T? TakeAhead()
    {
        if (s_ahead is not var (basis, basedOn, making))
            return null;
        s_ahead = null;
        try
        {
            var made = making.GetAwaiter().GetResult();
            return Equals(basis(), basedOn) ? made : null;
        }
        catch (Exception)
        {
            // Constructed again on this thread, it fails there as it would have without being made ahead.
            return null;
        }
    }

    sealed record Ahead(Func<object?> Basis, object? BasedOn, Task<T> Making);
}

/// <summary>Marks the worker threads that make a manager ahead, on which no other manager may be made.</summary>
file static class MakingAhead
{
    [ThreadStatic]
    static bool t_isOffItsThread;

    public static bool IsOffItsThread => t_isOffItsThread;

    /// <param name="maker">The thread that asked; a first use there may run the making in its own place.</param>
    public static T Run<T>(int maker, Func<T> make)
    {
        t_isOffItsThread = Environment.CurrentManagedThreadId != maker;
        try
        {
            return make();
        }
        finally
        {
            t_isOffItsThread = false;
        }
    }
}
