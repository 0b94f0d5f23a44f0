using System.Reflection;

namespace Torvane.Journeys;

/// <summary>A journey, a gallery page, a content check or a benchmark.</summary>
public sealed record Script(ScriptAttribute Mark, Story Story)
{
    public static IReadOnlyList<Script> All { get; } =
    [
        .. from type in typeof(Script).Assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           from mark in method.GetCustomAttributes<ScriptAttribute>()
           orderby mark.Name
           select new Script(mark, StoryOf(method)),
    ];

    public string Name => Mark.Name;

    public static Script[] Marked<T>(string nameContains = "") where T : ScriptAttribute =>
        [.. All.Where(script => script.Mark is T && script.Name.Contains(nameContains))];

    static Story StoryOf(MethodInfo method) =>
        method.ReturnType == typeof(Story)
            ? method.CreateDelegate<Func<Story>>()()
            : new(method.CreateDelegate<Func<Player, Task>>());
}
