using Newtonsoft.Json.Serialization;

namespace Torvane.Utils;

/// <summary>The descriptions that a serializer makes of the types it reads, as it first meets them, made beforehand.</summary>
public static class ContractsAhead
{
    /// <summary>
    /// Has the resolver describe the types and every type within them, their members' and their items', keys' and values'.
    /// Any thread may call this: a resolver keeps what it describes for every thread.
    /// </summary>
    /// <returns>The types described.</returns>
    public static HashSet<Type> DescribeWithin(this IContractResolver resolver, IEnumerable<Type> types)
    {
        HashSet<Type> seen = [];
        var waiting = new Stack<Type>(types);
        while (waiting.TryPop(out var type))
        {
            if (!seen.Add(type))
                continue;
            Type?[] within = resolver.ResolveContract(type) switch
            {
                JsonObjectContract record => [.. record.Properties.Select(property => property.PropertyType)],
                JsonArrayContract list => [list.CollectionItemType],
                JsonDictionaryContract map => [map.DictionaryKeyType, map.DictionaryValueType],
                _ => [],
            };
            foreach (var inner in within.OfType<Type>())
                waiting.Push(inner);
        }
        return seen;
    }
}
