namespace Torvane.Utils;

/// <summary>
/// The base of a behaviour of which one serves everybody: the first in the open scenes, or else a new, lasting one.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    static T? s_instance;

    public static T Instance => s_instance.IfAlive() ?? (s_instance = Scenes.FindFirst<T>() ?? Create());

    public static bool HasInstance => s_instance.IsAlive();

    public static void SetInstance(T instance) => s_instance = instance;

    static T Create()
    {
        // Set before the behaviour wakes, so that its hooks can reach it through Instance.
        var instance = s_instance = new T();
        new Node($"(singleton) {typeof(T).FullName}").With(instance).KeepAcrossScenes();
        return instance;
    }
}
