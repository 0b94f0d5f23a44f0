namespace Torvane.Utils;

/// <summary>The base of a process-wide manager that is created on first use and is no scene object.</summary>
public abstract class ProcessSingleton<T> where T : ProcessSingleton<T>, new()
{
    static readonly Lock s_syncRoot = new();
    static T? s_instance;

    static ProcessSingleton() => ProcessState.OnReset(() => s_instance = null);

    public static T Instance => s_instance ?? Create();

    public static bool HasInstance => s_instance != null;

    /// <summary>Drops the instance, so that the next use creates a new one, and tells whether there was one.</summary>
    public static bool DestroyInstance()
    {
        lock (s_syncRoot)
        {
            var instance = s_instance;
            instance?.OnInstanceDestroyed();
            s_instance = null;
            return instance != null;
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

            var instance = s_instance = new T();
            instance.OnInstanceCreated();
            return instance;
        }
    }
}
