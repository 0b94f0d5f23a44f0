using System.Reflection;

namespace Torvane.Tests;

/// <summary>
/// The game's static fields of plain values (a flag, a count, the tab that the menu opens on), as they stood when the first
/// test began. The game keeps them from one visit of a screen to the next, as a player expects; each test puts them back
/// first, so that none starts from what an earlier one left. Objects are the managers' own to forget, on the game's reset.
/// </summary>
static class StaticValues
{
    static readonly (FieldInfo Field, object? Value)[] s_initial =
        [.. PlainStaticFields().Select(field => (field, field.GetValue(null)))];

    public static void Restore()
    {
        foreach (var (field, value) in s_initial)
            field.SetValue(null, value);
    }

    static IEnumerable<FieldInfo> PlainStaticFields() =>
        from type in Assembly.Load("Torvane.Game").GetTypes()
        where !type.ContainsGenericParameters
        from field in type.GetFields(
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral && !field.IsInitOnly && field.GetCustomAttribute<ThreadStaticAttribute>() is null
            && (field.FieldType.IsValueType || field.FieldType == typeof(string))
        select field;
}
