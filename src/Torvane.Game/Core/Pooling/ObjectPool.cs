namespace Torvane.Utils;

/// <summary>
/// Makes instances of templates ahead of time and hands them out again and again. They are found by template or by type; a
/// special key tells several pools of one type apart.
/// </summary>
/// <param name="poolParent">The parent of all instances; by default the pool's own node.</param>
public sealed class ObjectPool(Node? poolParent, params ObjectPool.PoolDescriptor[] objectsPrefabs) : Behaviour
{
    /// <summary>One pool: its template, the behaviour on that template's root, and how many instances it starts with.</summary>
    public sealed record PoolDescriptor(Template Prefab, Type Type, int Count, string SpecialKey = "")
    {
        public static PoolDescriptor Of<T>(Template<T> prefab, int count, string specialKey = "") where T : PoolableObject =>
            new(prefab, typeof(T), count, specialKey);
    }

    readonly Dictionary<(Type Type, string Key), List<PoolableObject>> m_objectsPerType = [];
    readonly Dictionary<(string Prefab, string Key), List<PoolableObject>> m_objectsPerPrefab = [];

    public IReadOnlyList<PoolDescriptor> ObjectsPrefabs => objectsPrefabs;

    public Node PoolParent => poolParent ?? Node;

    /// <param name="add">Makes another instance when none is free.</param>
    public T? GetAvailable<T>(string specialKey = "", bool add = true) where T : PoolableObject =>
        GetAvailable(typeof(T), specialKey, add) as T;

    public PoolableObject? GetAvailable(Type type, string specialKey = "", bool add = true, float lifeTime = -1)
    {
        var free = FirstFree(m_objectsPerType.GetValueOrDefault((type, specialKey)));
        return Spawn(free ?? (add ? AddAvailable(type, specialKey) : null), lifeTime);
    }

    public PoolableObject? GetAvailable(Template prefab, string specialKey = "", bool add = true, float lifeTime = -1)
    {
        var free = FirstFree(m_objectsPerPrefab.GetValueOrDefault((prefab.Name, specialKey)));
        return Spawn(free ?? (add ? AddAvailable(prefab, specialKey) : null), lifeTime);
    }

    /// <summary>Null when no descriptor pools that type under that key.</summary>
    public PoolableObject? AddAvailable(Type type, string specialKey = "") =>
        objectsPrefabs.FirstOrDefault(pool => pool.Type == type && pool.SpecialKey == specialKey) is { } descriptor
            ? AddAvailable(descriptor.Prefab, specialKey)
            : null;

    public PoolableObject AddAvailable(Template prefab, string specialKey = "")
    {
        var list = m_objectsPerPrefab.GetValueOrDefault((prefab.Name, specialKey)) ?? [];
        var instance = InstantiatePoolable(prefab, list.Count, "");
        list.Add(instance);
        m_objectsPerPrefab[(prefab.Name, specialKey)] = m_objectsPerType[(instance.GetType(), specialKey)] = list;
        return instance;
    }

    public void SetAllAvailable(Template prefab, string specialKey = "") =>
        TakeBack(m_objectsPerPrefab.GetValueOrDefault((prefab.Name, specialKey)));

    public void SetAllAvailable<T>(string specialKey = "") =>
        TakeBack(m_objectsPerType.GetValueOrDefault((typeof(T), specialKey)));

    /// <summary>Changes the order in which instances are handed out.</summary>
    public void Shuffle<T>(string specialKey = "") => m_objectsPerType.GetValueOrDefault((typeof(T), specialKey))?.Shuffle();

    protected override void OnStart()
    {
        foreach (var (prefab, type, count, specialKey) in objectsPrefabs)
        {
            List<PoolableObject> list =
                [.. Enumerable.Range(0, count).Select(index => InstantiatePoolable(prefab, index, specialKey))];
            m_objectsPerType.TryAdd((type, specialKey), list);
            m_objectsPerPrefab.TryAdd((prefab.Name, specialKey), list);
        }
    }

    static PoolableObject? FirstFree(List<PoolableObject>? list) => list?.Find(instance => instance.IsAvailable());

    static PoolableObject? Spawn(PoolableObject? instance, float lifeTime)
    {
        instance?.Spawn(lifeTime);
        return instance;
    }

    static void TakeBack(List<PoolableObject>? list) =>
        list?.FindAll(instance => !instance.IsAvailable()).ForEach(used => used.SetAvailable());

    PoolableObject InstantiatePoolable(Template prefab, int index, string specialKey)
    {
        var instance = prefab.Instantiate(PoolParent).Named($"{prefab.Name}_{specialKey}_{index}").Require<PoolableObject>();
        instance.SetAvailable();
        return instance;
    }
}
