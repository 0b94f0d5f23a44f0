using System.Reflection;

namespace Torvane.Engine;

/// <summary>Finds the methods that are marked with a <see cref="RecipeAttribute"/>, by kind and path.</summary>
static class Recipes
{
    const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    static readonly Dictionary<(Type Kind, string Path), MethodInfo> s_single = [];
    static readonly List<Family> s_families = [];
    static Assembly[] s_assemblies = [];

    public static void Use(Assembly[] assemblies)
    {
        if (assemblies.SequenceEqual(s_assemblies))
            return;

        s_single.Clear();
        s_families.Clear();
        var methods = assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(type => type.GetMethods(Declared));
        foreach (var method in methods.Where(method => method.IsDefined(typeof(RecipeAttribute), inherit: false)))
        {
            foreach (var mark in method.GetCustomAttributes<RecipeAttribute>(inherit: false))
                Register(mark, method);
        }
        s_assemblies = assemblies;
    }

    public static Func<object>? Find<TKind>(string path) where TKind : RecipeAttribute
    {
        if (s_single.TryGetValue((typeof(TKind), path), out var method))
            return () => Run(method, []);

        foreach (var family in s_families)
        {
            if (family.Mark is TKind && family.MemberAt(path) is { } member)
                return () => Run(family.Method, [member]);
        }
        return null;
    }

    public static IEnumerable<string> Paths<TKind>() where TKind : RecipeAttribute =>
        s_single.Keys.Where(key => key.Kind == typeof(TKind)).Select(key => key.Path)
            .Concat(s_families.Where(family => family.Mark is TKind).SelectMany(family => family.Paths))
            .Order(StringComparer.Ordinal);

    static void Register(RecipeAttribute mark, MethodInfo method)
    {
        if (mark.Path.Contains('*'))
            s_families.Add(new Family(mark, method));
        else if (!s_single.TryAdd((mark.GetType(), mark.Path), method))
            throw new InvalidOperationException($"\"{mark.Path}\" is declared twice, once by {method.DeclaringType}.");
    }

    static object Run(MethodInfo method, object[] arguments)
    {
        object? owner = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!, nonPublic: true);
        object made = method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, arguments, null)
            ?? throw new InvalidOperationException($"{method.DeclaringType}.{method.Name} made nothing.");
        if (owner is Behaviour { IsAttached: false } behaviour && made is Node root)
            root.Add(behaviour);
        return made;
    }

    sealed record Family(RecipeAttribute Mark, MethodInfo Method)
    {
        readonly string m_prefix = Mark.Path.Split('*')[0];
        readonly string m_suffix = Mark.Path.Split('*')[1];

        public IEnumerable<string> Paths => Members.Select(member => m_prefix + member + m_suffix);

        IEnumerable<string> Members => Method.DeclaringType!.GetMember(Mark.Names ?? "", Declared) switch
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
