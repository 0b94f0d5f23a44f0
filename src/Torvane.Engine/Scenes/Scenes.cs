namespace Torvane.Engine;

/// <summary>
/// The open scenes. They are declared with <see cref="SceneAttribute"/> and come and go between frames, in order.
/// </summary>
public static class Scenes
{
    static readonly List<Scene> s_open = [];
    static readonly Queue<SceneOperation> s_operations = [];
    static Scene? s_active;

    public static event Action<Scene>? Loaded;

    public static event Action<Scene>? Unloaded;

    /// <summary>The names of all scenes that can be loaded.</summary>
    public static IEnumerable<string> Names => Recipes.Paths<SceneAttribute>();

    /// <summary>In the order in which they were loaded.</summary>
    public static IReadOnlyList<Scene> Open => s_open;

    /// <summary>Holds the nodes that survive changes of scene. It is not among the open ones.</summary>
    public static Scene Persistent { get; } = new("Persistent");

    /// <summary>Where nodes that are spawned without a parent go.</summary>
    public static Scene Active
    {
        get => s_active ?? (s_open is [var first, ..] ? first : Persistent);
        set => s_active = value;
    }

    public static bool IsBusy => s_operations.Count > 0;

    /// <summary>The roots of all open scenes, and then the persistent ones.</summary>
    public static IEnumerable<Node> Roots => s_open.Append(Persistent).SelectMany(scene => scene.Roots);

    public static bool Exists(string name) => Recipes.Find<SceneAttribute>(name) is not null;

    public static Scene? Find(string name) => s_open.Find(scene => scene.Name == name);

    /// <summary>Loads a scene in place of all open ones.</summary>
    public static SceneOperation Load(string name) => Enqueue(() =>
    {
        var root = Build(name);
        foreach (var scene in s_open.ToArray())
            Close(scene);
        Add(name, root);
    });

    public static SceneOperation LoadAdditive(string name) => Enqueue(() => Add(name, Build(name)));

    public static SceneOperation Unload(string name) =>
        Enqueue(() => Close(Find(name) ?? throw new InvalidOperationException($"The scene \"{name}\" is not open.")));

    /// <summary>Builds a scene's tree without waking it.</summary>
    public static Node Build(string name) =>
        (Node)(Recipes.Find<SceneAttribute>(name) ?? throw new KeyNotFoundException($"There is no scene \"{name}\"."))();

    /// <summary>The first shown node of that name in any scene.</summary>
    public static Node? FindNode(string name) =>
        Roots.SelectMany(root => root.SelfAndDescendants()).FirstOrDefault(node => node.IsShown && node.Name == name);

    /// <summary>The first behaviour of a type in any scene.</summary>
    public static T? FindFirst<T>(bool includeHidden = false) where T : class => FindAll<T>(includeHidden).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeHidden = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Roots.Where(root => includeHidden || root.Active))
            root.Collect(found, includeHidden);
        return found;
    }

    internal static void Advance()
    {
        if (!s_operations.TryPeek(out var operation))
            return;
        operation.Advance();
        if (operation.IsDone)
            s_operations.Dequeue();
    }

    internal static void Reset()
    {
        Loaded = Unloaded = null;
        foreach (var scene in s_open.ToArray())
            Close(scene);
        Persistent.DestroyContent();
        s_operations.Clear();
        s_active = null;
    }

    static SceneOperation Enqueue(Action work)
    {
        MainThread.Adopt();
        var operation = new SceneOperation(work);
        s_operations.Enqueue(operation);
        return operation;
    }

    static void Add(string name, Node root)
    {
        var scene = new Scene(name);
        s_open.Add(scene);
        root.MoveToScene(scene);
        StartUp.Mark($"scene {name}");
        Log.Guard(Loaded, scene);
    }

    static void Close(Scene scene)
    {
        scene.DestroyContent();
        s_open.Remove(scene);
        Hooks.Prune();
        if (s_active == scene)
            s_active = null;
        Log.Guard(Unloaded, scene);
    }
}
