using System.Reflection;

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
    /// The static methods that a script's mark names. Reflecting over every type would have the runtime load all of them first,
    /// which the process of a measured launch would count as the game's.
    /// </summary>
    static IEnumerable<MethodInfo> MarkedMethods() =>
        Engine.MarkedMethods.In(typeof(Script).Assembly, typeof(ScriptAttribute)).Where(method => method.IsStatic);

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
