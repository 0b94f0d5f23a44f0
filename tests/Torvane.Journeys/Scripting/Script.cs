using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Torvane.Journeys;

/// <summary>A journey, a gallery page, a content check or a benchmark.</summary>
public sealed class Script
{
    readonly Lazy<Story> m_story;

    Script(ScriptAttribute mark, MethodInfo method) => (Mark, m_story) = (mark, new(() => StoryOf(method)));

    /// <summary>
    /// Every script, by name. A script's story is told when it is first asked for: the process of one run, whose launch is
    /// measured from its start, tells only its own.
    /// </summary>
    public static IReadOnlyList<Script> All { get; } =
    [
        .. from method in MarkedMethods()
           from mark in method.GetCustomAttributes<ScriptAttribute>()
           orderby mark.Name
           select new Script(mark, method),
    ];

    /// <summary>
    /// The static methods that a script's mark names, found in the assembly's metadata. Reflecting over every type would
    /// have the runtime load all of them first, which the process of a measured launch would count as the game's.
    /// </summary>
    static unsafe List<MethodInfo> MarkedMethods()
    {
        var assembly = typeof(Script).Assembly;
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
            throw new InvalidOperationException("The scripts' assembly shows no metadata to look through.");
        var metadata = new MetadataReader(blob, length);
        var module = assembly.ManifestModule;
        Dictionary<EntityHandle, bool> marks = [];
        List<MethodInfo> marked = [];
        foreach (var handle in metadata.CustomAttributes)
        {
            var attribute = metadata.GetCustomAttribute(handle);
            if (attribute.Parent.Kind != HandleKind.MethodDefinition)
                continue;
            if (!marks.TryGetValue(attribute.Constructor, out bool isMark))
            {
                marks[attribute.Constructor] = isMark = module.ResolveMethod(MetadataTokens.GetToken(attribute.Constructor))
                    ?.DeclaringType?.IsAssignableTo(typeof(ScriptAttribute)) == true;
            }
            // A method's marks come together, and one with several is listed once.
            if (isMark && module.ResolveMethod(MetadataTokens.GetToken(attribute.Parent)) is MethodInfo { IsStatic: true } method
                && (marked.Count == 0 || marked[^1] != method))
                marked.Add(method);
        }
        return marked;
    }

    public ScriptAttribute Mark { get; }

    public Story Story => m_story.Value;

    public string Name => Mark.Name;

    public static Script[] Marked<T>(string nameContains = "") where T : ScriptAttribute =>
        [.. All.Where(script => script.Mark is T && script.Name.Contains(nameContains))];

    static Story StoryOf(MethodInfo method) =>
        method.ReturnType == typeof(Story)
            ? method.CreateDelegate<Func<Story>>()()
            : new(method.CreateDelegate<Func<Player, Task>>());
}
