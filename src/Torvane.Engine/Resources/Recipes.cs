using System.Reflection;

namespace Torvane.Engine;

/// <summary>Finds the methods that are marked with a <see cref="RecipeAttribute"/>, by kind and path.</summary>
static class Recipes
{
    const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    static Assembly[] s_assemblies = [];
    static Task<Index> s_index = Task.FromResult(new Index([]));

    /// <summary>
    /// Looks through the assemblies on another thread, since reflection over every method of the game takes a while that
    /// the window can spend opening: the first look-up waits for it.
    /// </summary>
    public static void Use(Assembly[] assemblies)
    {
        if (assemblies.SequenceEqual(s_assemblies))
            return;
        s_assemblies = assemblies;
        s_index = Task.Run(() => new Index(assemblies));
    }

    public static Func<object>? Find<TKind>(string path) where TKind : RecipeAttribute => Look<TKind>(path)?.Make;

    /// <summary>The recipe at a path, with the mark that registered it.</summary>
    public static (Func<object> Make, TKind Mark)? Look<TKind>(string path) where TKind : RecipeAttribute
    {
        var index = Current;
        if (index.Single.TryGetValue((typeof(TKind), path), out var single))
            return (() => Run(single.Method.Method, []), (TKind)single.Mark);

        foreach (var family in index.Families)
        {
            if (family.Mark is TKind mark && family.MemberAt(path) is { } member)
                return (() => Run(family.Method.Method, [member]), mark);
        }
        return null;
    }

    public static IEnumerable<string> Paths<TKind>() where TKind : RecipeAttribute
    {
        var index = Current;
        return index.Single.Keys.Where(key => key.Kind == typeof(TKind)).Select(key => key.Path)
            .Concat(index.Families.Where(family => family.Mark is TKind).SelectMany(family => family.Paths))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Throws here, on the thread that looks up, what the look-through met, such as a path declared twice.</summary>
    static Index Current => s_index.GetAwaiter().GetResult();

    static object Run(MethodInfo method, object[] arguments)
    {
        object? owner = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!, nonPublic: true);
        object made = method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, arguments, null)
            ?? throw new InvalidOperationException($"{method.DeclaringType}.{method.Name} made nothing.");
        if (owner is Behaviour { IsAttached: false } behaviour && made is Node root)
            root.Add(behaviour);
        return made;
    }

    /// <summary>The marked methods of some assemblies: those of one path each, and the families of paths.</summary>
    sealed class Index
    {
        public Index(Assembly[] assemblies)
        {
            // Only the marked methods' types are loaded: the rest wait until something needs them.
            foreach (var method in assemblies.SelectMany(assembly => MarkedMethods.In(assembly, typeof(RecipeAttribute))))
            {
                foreach (var mark in method.GetCustomAttributes<RecipeAttribute>(inherit: false))
                    Register(mark, method);
            }
        }

        public Dictionary<(Type Kind, string Path), (Recipe Method, RecipeAttribute Mark)> Single { get; } = [];

        public List<Family> Families { get; } = [];

        void Register(RecipeAttribute mark, MethodInfo method)
        {
            if (mark.Path.Contains('*'))
                Families.Add(new Family(mark, new Recipe(method)));
            else if (!Single.TryAdd((mark.GetType(), mark.Path), (new Recipe(method), mark)))
                throw new InvalidOperationException($"\"{mark.Path}\" is declared twice, once by {method.DeclaringType}.");
        }
    }

    /// <summary>
    /// A marked method, by the runtime's own pointers to it and to its type. Its reflected form, or a handle, which holds that
    /// form, would keep the reflection cache of its type, every method's, for as long as the game runs: some 2 MB over all the
    /// recipes' types, most of them behaviours whose hooks were looked up by name.
    /// </summary>
    readonly struct Recipe(MethodInfo method)
    {
        readonly nint m_method = method.MethodHandle.Value, m_owner = method.DeclaringType!.TypeHandle.Value;

        public MethodInfo Method => (MethodInfo)MethodBase.GetMethodFromHandle(RuntimeMethodHandle.FromIntPtr(m_method),
            RuntimeTypeHandle.FromIntPtr(m_owner))!;

        public Type Owner => Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr(m_owner))!;
    }

    sealed record Family(RecipeAttribute Mark, Recipe Method)
    {
        readonly string m_prefix = Mark.Path.Split('*')[0];
        readonly string m_suffix = Mark.Path.Split('*')[1];

        public IEnumerable<string> Paths => Members.Select(member => m_prefix + member + m_suffix);

        IEnumerable<string> Members => Method.Owner.GetMember(Mark.Names ?? "", Declared) switch
        {
            [PropertyInfo property] when property.GetValue(null) is IEnumerable<string> names => names,
            [FieldInfo member] when member.GetValue(null) is IEnumerable<string> names => names,
            _ => throw new InvalidOperationException($"The family \"{Mark.Path}\" does not name a static list of its members."),
        };

        public string? MemberAt(string path) =>
            path.StartsWith(m_prefix, StringComparison.Ordinal)
                ? Members.FirstOrDefault(member => path == m_prefix + member + m_suffix)
                : null;
    }
}
