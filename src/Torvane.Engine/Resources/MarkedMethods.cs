using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Torvane.Engine;

/// <summary>The methods of an assembly that carry a kind of attribute, found without loading the types that carry none.</summary>
public static class MarkedMethods
{
    /// <summary>
    /// The methods that carry a mark of the kind, or of a kind derived from it, found in the assembly's metadata, in the order
    /// they are declared. Reflecting over every type would have the runtime load all of them, the thousands that nothing has
    /// needed yet and the libraries that their bases come from, and what a type once loaded takes stays as long as the process.
    /// </summary>
    public static unsafe List<MethodInfo> In(Assembly assembly, Type mark)
    {
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
        {
            const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static
                | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            return [.. assembly.GetTypes().SelectMany(type => type.GetMethods(declared))
                .Where(method => method.IsDefined(mark, inherit: false))];
        }
        var metadata = new MetadataReader(blob, length);
        var module = assembly.ManifestModule;
        Dictionary<EntityHandle, bool> kinds = [];
        List<MethodInfo> marked = [];
        foreach (var handle in metadata.CustomAttributes)
        {
            var attribute = metadata.GetCustomAttribute(handle);
            if (attribute.Parent.Kind != HandleKind.MethodDefinition)
                continue;
            if (!kinds.TryGetValue(attribute.Constructor, out bool isMark))
            {
                kinds[attribute.Constructor] = isMark = module.ResolveMethod(MetadataTokens.GetToken(attribute.Constructor))
                    ?.DeclaringType?.IsAssignableTo(mark) == true;
            }
            // A method's attributes come together, and one with several marks is listed once.
            if (isMark && module.ResolveMethod(MetadataTokens.GetToken(attribute.Parent)) is MethodInfo method
                && (marked.Count == 0 || marked[^1] != method))
                marked.Add(method);
        }
        return marked;
    }
}
