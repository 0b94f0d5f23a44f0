using System.Reflection;

namespace Torvane.Journeys;

/// <summary>A journey or a gallery page.</summary>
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

    public static IEnumerable<Script> Journeys => All.Where(script => script.Mark is JourneyAttribute);

    public static IEnumerable<Script> Gallery => All.Where(script => script.Mark is GalleryAttribute);

    public string Name => Mark.Name;

    static Story StoryOf(MethodInfo method) =>
        method.ReturnType == typeof(Story) ? method.CreateDelegate<Func<Story>>()() : new(method.CreateDelegate<Func<Player, Task>>());
}
