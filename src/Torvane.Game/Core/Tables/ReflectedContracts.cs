using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Torvane.Utils;

/// <summary>
/// Contracts that read and write fields and make new values through reflection rather than through code generated for each
/// member and type. The generated code is compiled as each member is first met, some hundreds of small methods on the way to
/// the home screen, and stays with its contract for the session; a field read or written through reflection costs a few tens
/// of nanoseconds more, which a document of some thousands of values never notices.
/// </summary>
/// <remarks>
/// A property keeps its generated accessor: calling a property's method through reflection generates code of its own.
/// </remarks>
public class ReflectedContracts : DefaultContractResolver
{
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
        member is FieldInfo ? new ReflectionValueProvider(member) : base.CreateMemberValueProvider(member);

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        // The serializer asks for a non-public constructor only where its settings allow it, as the code generated would.
        if (contract.DefaultCreator is not null)
        {
            var created = contract.CreatedType;
            contract.DefaultCreator = () => Activator.CreateInstance(created, nonPublic: true)!;
        }
        return contract;
    }
}
